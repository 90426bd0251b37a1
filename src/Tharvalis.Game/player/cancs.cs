using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Player;

/// <summary>
/// The hero's health: a whole number shown on the health slider. Every enemy, boss and trap
/// hurts him through <see cref="demage"/>; pickups and the shop heal through
/// <see cref="gethealth"/>. At zero he is frozen, falls once he is on the ground, the music
/// fades and the death screen follows.
/// </summary>
public sealed class cancs : Component
{
    /// <summary>The first living one keeps it.</summary>
    public static cancs? ornek;


    /// <summary>Played once when the death animation starts.</summary>
    public AudioSource? yugises;

    /// <summary>The health bar: its maximum is <see cref="maxhealtvalue"/>, its value the health.</summary>
    public UiSlider? can;

    public int maxhealtvalue = 240;
    public int currenhealthvalue;

    /// <summary>Seconds he has lain dead and still off the ground.</summary>
    public float stillInTheAir;

    /// <summary>After this long still off the ground, a dead hero falls as on the ground.</summary>
    public const float StillInTheAirSeconds = 0.5f;

    /// <summary>A dead hero off the ground who stays within this distance of one place counts as still there.</summary>
    public const float StillReach = 0.15f;

    private Vector2 deadAt = new(float.NaN, float.NaN);

    /// <summary>A copy of the slider's value, refreshed every frame.</summary>
    public float canıgöster;

    public Animator? tharvalisanimasyon;

    /// <summary>Its ground state holds the fall back until he lands.</summary>
    public CharacterController2D? karakterkontroller2DTharvalis;

    /// <summary>The death animation has been started.</summary>
    public bool canplay;

    /// <summary>The death-screen sequence, once started.</summary>
    public Sequence? runningsequence;

    /// <summary>The death panel; its "canrun" is set after the restart button is pressed.</summary>
    public GameObject? Panels;

    public GameObject? YouAreDeadBackground;
    public GameObject? youaredeadtext;
    public AudioSource? GameLoseSoundEffect;
    public Animator? RestartButtonanimasyon;

    /// <summary>The restart button has been pressed.</summary>
    public bool canpusable;

    public AudioSource? butonbasmasesi;

    /// <summary>His health, watched by the health bar, the hurt feedback and the episode-2 save.</summary>
    public Vital Health { get; } = new();

    public cancs()
    {
        Health.Watch(new BarView(() => can));
        Health.Watch(new HurtFeedback(this));
        Health.Watch(new Episode2HealthRecord(this));
    }

    public override void OnCreate()
    {
        if (ornek.IsGone()) ornek = this;
    }

    public override void OnFirstFrame()
    {
        var store = World.Store;
        string scene = World.Scenes.ActiveSceneName;
        // The maximum bought in the shop holds wherever he starts, not only where a shop panel is.
        int bought = store.GetInt(SaveKeys.MaxHealth);
        if (store.GetInt(SaveKeys.HealthLevel) >= 2 && bought > maxhealtvalue) maxhealtvalue = bought;
        if (!EpisodeDefinition.IsCorridorScene(scene)) currenhealthvalue = maxhealtvalue;
        else if (store.GetInt(SaveKeys.HealthLevel) == 2) currenhealthvalue = store.GetInt(SaveKeys.MaxHealth);
        else currenhealthvalue = maxhealtvalue;
        Health.Set(currenhealthvalue, maxhealtvalue, VitalChange.Start);
    }

    /// <summary>
    /// Takes damage. Ignored once he is dead, while he is above his maximum, during the death
    /// animation, and always while the invincible assist is on.
    /// </summary>
    public void demage(int Demage)
    {
        if (Assists.Invincible) return;
        if (currenhealthvalue < 1 || currenhealthvalue > maxhealtvalue) return;
        if (tharvalisanimasyon != null && tharvalisanimasyon.IsInState(HeroStates.Death)) return;
        currenhealthvalue -= Difficulty.DamageTaken(World, Demage);
        Health.Set(currenhealthvalue, maxhealtvalue, VitalChange.Fell);
    }

    /// <summary>Gives health, up to the maximum.</summary>
    public void gethealth(int health)
    {
        currenhealthvalue = Math.Min(currenhealthvalue + health, maxhealtvalue);
        Health.Set(currenhealthvalue, maxhealtvalue, VitalChange.Rose);
    }

    public override void OnFrame()
    {
        if (can != null)
        {
            can.MaxValue = maxhealtvalue;
            canıgöster = can.Value;
        }
        else
        {
            // Without a health bar the health itself tells (as the bar would show it).
            canıgöster = Math.Clamp(currenhealthvalue, 0, Math.Max(maxhealtvalue, 0));
        }
        if (canıgöster > 0f) return;

        // Dead.
        Log("Tharvalis is dead");
        if (Hareket.hareketornek != null) Hareket.hareketornek.Enabled = false;
        var hero = World.Find(ObjectNames.Hero);
        if (hero != null)
        {
            var guard = hero.GetComponent<OnGuard>();
            if (guard != null) guard.Enabled = false;
            var combo = hero.GetComponent<ComboHits>();
            if (combo != null) combo.Enabled = false;
        }

        bool grounded = karakterkontroller2DTharvalis != null && karakterkontroller2DTharvalis.m_Grounded;
        // Fallen on something that is no ground and held there still (fighters crowding under him, a corner between
        // walls), he falls as on the ground: waiting for ground that never comes would leave him dead in the air for good.
        // Still by where he stays, not by his speed: pressed onto what holds him, his body keeps a speed (and a
        // small shiver) that takes him nowhere.
        var at = Transform.Position2D;
        if (grounded || !(Vector2.Distance(at, deadAt) <= StillReach))
        {
            deadAt = at;
            stillInTheAir = 0f;
        }
        else stillInTheAir += Time.DeltaTime;
        if ((grounded || stillInTheAir >= StillInTheAirSeconds) && !canplay)
        {
            tharvalisanimasyon?.SetTrigger(HeroParams.IsDead);
            yugises?.Play();
            canplay = true;
        }

        var opening = OpeningMusic();
        if (opening != null) opening.Volume -= 0.001f;

        if (!canplay) return;
        var level = LevelMusic();
        if (level != null) level.Volume -= 0.01f;
        if (World.Scenes.ActiveSceneName == HeroGates.Episode2Scene)
        {
            // A scene without its level music counts as faded out.
            if (level == null || level.Volume <= 0f)
            {
                Log("OKuyorum muzıgı kısmam lazım ama kısmıyorum");
                if (runningsequence == null) runningsequence = StartSequence(Youaredeadscene(), nameof(Youaredeadscene));
            }
        }
        else if ((opening == null || opening.Volume <= 0f) && runningsequence == null)
        {
            runningsequence = StartSequence(Youaredeadscene(), nameof(Youaredeadscene));
        }
    }

    /// <summary>The death screen: the text, the lose sound, then the background.</summary>
    public IEnumerator<Wait> Youaredeadscene()
    {
        youaredeadtext?.SetActive(true);
        if (tharvalisanimasyon != null && !tharvalisanimasyon.IsInState(HeroStates.Death))
            tharvalisanimasyon.SetTrigger(HeroParams.IsDead);
        yield return Wait.Seconds(0.5f);
        GameLoseSoundEffect?.Play();
        yield return Wait.Seconds(3f);
        YouAreDeadBackground?.SetActive(true);
    }

    /// <summary>The death panel's restart button: only the first press counts.</summary>
    public void restartbuttonanimation()
    {
        if (canpusable) return;
        canpusable = true;
        RestartButtonanimasyon?.SetTrigger("ispushed");
        butonbasmasesi?.Play();
        StartSequence(canwait(), nameof(canwait));
    }

    public IEnumerator<Wait> canwait()
    {
        yield return Wait.Seconds(1.5f);
        Panels?.GetComponent<Animator>()?.SetBool("canrun", true);
    }

    /// <summary>For animation events: 0.1 s later the health is taken from the store's "can" (the slider is left as it is).</summary>
    public IEnumerator<Wait> maxcandansonracurrentolaniverme()
    {
        yield return Wait.Seconds(0.1f);
        currenhealthvalue = World.Store.GetInt(SaveKeys.Health);
    }

    /// <summary>
    /// The music of the episode's opening: that of the live opening of the scene being played
    /// (the first arena's or the retry arena's); a scene without one counts it as faded out.
    /// </summary>
    private AudioSource? OpeningMusic() => EpisodeOneMusic.LiveOpeningMusic(World);

    /// <summary>The level music of the scene's volume keeper; a scene without one counts the music as faded out.</summary>
    private static AudioSource? LevelMusic() => OnPausedMuteVolumes.instance.IsGone() ? null : OnPausedMuteVolumes.instance!.Episode1normalmüzik;
}
