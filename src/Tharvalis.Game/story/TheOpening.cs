using Tharvalis.Engine;

namespace Tharvalis.Game.Story;

/// <summary>
/// The opening of episode 1 ("yenisahne 1"): over a black screen the crowd cheers, the hero
/// growls and four lines of his thoughts are typed, the level music fades in, and with his
/// shout the black screen leaves and the two blocking objects open the arena. Afterwards it
/// hands the music over to the boss music once the lift to the top floor has started.
/// </summary>
public sealed class TheOpening : Component, IStoryScene
{
    public static string Line1 => GameText.Get("story.episode1_opening_1");
    public static string Line2 => GameText.Get("story.episode1_opening_2");
    public static string Line3 => GameText.Get("story.episode1_opening_3");
    public static string Line4 => GameText.Get("story.episode1_opening_4");

    /// <summary>The black screen's boolean that sends it away.</summary>
    public const string GoneBool = "cangone";

    public static TheOpening? instance;

    /// <summary>The second-floor lift.</summary>
    public GameObject? floorobje;

    public AudioSource? TheCrowdCheering, TheTharvalisGrooling, TheTharvalisShouting;
    public UiText? BeginningText, BeginningText2, BeginningText3, BeginningText4;
    public Animator? blackgroundanimation;

    /// <summary>The episode's music.</summary>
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

    public override void OnFirstFrame()
    {
        if (Wintermusic != null) Wintermusic.Volume = 0f;
        StartSequence(TheOpeningSounds(), nameof(TheOpeningSounds));
    }

    public override void OnFrame()
    {
        EpisodeOneMusic.HandOverToBoss(floorscript, Wintermusic, bossmusic);
        if (wintercanincrease && Wintermusic != null)
        {
            Wintermusic.Volume += 0.001f;
            if (Wintermusic.Volume >= 0.3f) wintercanincrease = false;
        }
    }

    public IEnumerator<Wait> TheOpeningSounds()
    {
        yield return Wait.Seconds(0.5f);
        TheCrowdCheering?.Play();
        yield return Wait.Seconds(4.2f);
        TheTharvalisGrooling?.Play();
        yield return Wait.Seconds(1.1f);
        foreach (var w in Typewriter.TypeAndHold(BeginningText, Line1, 0.02f, 3f)) yield return w;
        foreach (var w in Typewriter.TypeAndHold(BeginningText2, Line2, 0.02f, 3f)) yield return w;
        TheTharvalisGrooling?.Play();
        yield return Wait.Seconds(0.3f);
        foreach (var w in Typewriter.Type(BeginningText3, Line3, 0.02f)) yield return w;
        Wintermusic?.Play();
        wintercanincrease = true;
        yield return Wait.Seconds(3f);
        foreach (var w in Typewriter.TypeAndHold(BeginningText4, Line4, 0.08f, 0.75f)) yield return w;
        TheTharvalisShouting?.Play();
        ColliderObject1?.SetActive(false);
        ColliderObject2?.SetActive(false);
        blackgroundanimation?.SetBool(GoneBool, true);
    }
}
