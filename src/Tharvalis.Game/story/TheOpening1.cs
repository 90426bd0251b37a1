using Tharvalis.Engine;

namespace Tharvalis.Game.Story;

/// <summary>
/// The episode-1 arena entered without its opening ("yenisahne 3", the retry): no sequence;
/// once the lift to the top floor has started, the level music stops and the boss music plays.
/// </summary>
public sealed class TheOpening1 : Component
{
    public static TheOpening1? instance;

    public GameObject? floorobje;
    public AudioSource? TheCrowdCheering, TheTharvalisGrooling, TheTharvalisShouting;
    public UiText? BeginningText, BeginningText2, BeginningText3, BeginningText4;
    public Animator? blackgroundanimation;
    public AudioSource? Wintermusic;
    public bool wintercanincrease;
    public GameObject? ColliderObject1, ColliderObject2;
    public AudioSource? bossmusic;
    public secondfloorboosterscript? floorscript;

    public override void OnCreate()
    {
        instance = this;
        floorscript = floorobje?.GetComponent<secondfloorboosterscript>();
    }

    public override void OnFrame()
    {
        if (floorscript == null || !floorscript.candecrease) return;
        if (Wintermusic != null) Wintermusic.Volume = 0f;
        // A disabled source stays silent whatever it is asked: it is switched on first.
        if (bossmusic != null)
        {
            bossmusic.Enabled = true;
            bossmusic.Play();
        }
        floorscript.candecrease = false;
    }
}
