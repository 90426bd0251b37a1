using Tharvalis.Engine;

namespace Tharvalis.Game.Story;

/// <summary>
/// The undead boss's entrance on the top floor, once the lift has brought the hero up: the
/// view turns to the boss ("boss"), its picture rises, after 4 s its health bar and the hero's
/// first words appear, and 2 s later the picture gives way to the boss itself.
/// </summary>
public sealed class finalCutscenes : Component, IStoryScene
{
    public const string BossBool = "boss";

    public Animator? animasyon;

    /// <summary>The lift to the top floor.</summary>
    public secondfloorboosterscript? floorscript;

    public Sequence? Gosterrotune;
    public GameObject? UndeadImpression, UndeadItSelf, UndeadHealthbar, finalconvertharvalis1;

    public override void OnFirstFrame() => animasyon = GetComponent<Animator>();

    public override void OnFrame()
    {
        if (floorscript == null) return;
        if (!floorscript.cancutscene)
        {
            animasyon?.SetBool(BossBool, false);
            return;
        }
        animasyon?.SetBool(BossBool, true);
        if (Gosterrotune != null) return;
        UndeadImpression?.SetActive(true);
        Gosterrotune = StartSequence(Shows(), nameof(Shows));
    }

    private IEnumerator<Wait> Shows()
    {
        yield return Wait.Seconds(4f);
        if (floorscript != null) floorscript.cancutscene = false;
        UndeadHealthbar?.SetActive(true);
        finalconvertharvalis1?.SetActive(true);
        yield return Wait.Seconds(2f);
        UndeadImpression?.SetActive(false);
        UndeadItSelf?.SetActive(true);
    }
}
