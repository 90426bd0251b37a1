using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// What the hero needs from his scene. Everything may be left out: a missing widget simply
/// is not shown, a missing template spawns nothing, and the hero's own sounds and shield bar
/// are made for him when the scene gives none.
/// </summary>
public sealed class HeroSceneLinks
{
    /// <summary>Where his centre stands (see <see cref="HeroFactory.StandingAt"/>).</summary>
    public Vector3 Position;

    /// <summary>The hero's controls count only while this object's animator shows "MainCAmera".</summary>
    public GameObject? CutsceneManager;

    /// <summary>
    /// Whether he opens the scene with half a second of his first strike (the movement's
    /// <c>attack1aktiflestir</c>). Off by default: he stands ready, spending nothing, until the
    /// player acts; a scene that wants the opening swing turns it on.
    /// </summary>
    public bool OpeningStrike;

    /// <summary>The undead boss's death flag (the scene's <see cref="UndeadBossIsDead"/>).</summary>
    public UndeadBossIsDead? Undead;

    // ---- health, stamina, power
    public UiSlider? HealthSlider;
    public UiSlider? StaminaSlider;
    public UiSlider? PowerSlider;

    /// <summary>The on-screen power button and the power bar's display (shown once the fire skill is bought).</summary>
    public GameObject? PowerButton;
    public GameObject? PowerBarDisplay;

    /// <summary>Level-1 maximum health of the scene.</summary>
    public int MaxHealth = 400;

    public int MaxPower = 120;

    // ---- guard
    /// <summary>The shield bar's display (an object with a <see cref="UiSlider"/>); made over his head when left out.</summary>
    public GameObject? ShieldDisplay;

    /// <summary>Where the shield bar floats over his centre, in world units.</summary>
    public Vector3 ShieldBarOffset = new(0f, 1.45f, 0f);

    /// <summary>Shows the shield's recovery time.</summary>
    public UiText? ShieldTimerText;

    /// <summary>The shield indicator, hidden while the shield recovers.</summary>
    public GameObject? ShieldIndicator;

    // ---- death screen
    public GameObject? DeathPanel;
    public GameObject? YouAreDeadText;
    public GameObject? YouAreDeadBackground;
    public Animator? RestartButtonAnimator;

    // ---- templates
    public ObjectTemplate? BloodEffect;
    public ObjectTemplate? UndeadEffect;
    public ObjectTemplate? HeartEffect;
    public ObjectTemplate? PowerEffect;
    public ObjectTemplate? GoldenHeartEffect;
    public ObjectTemplate? SkillBanner;
    public ObjectTemplate? FireColumn;

    /// <summary>The fire skill's column markers (first to fourth).</summary>
    public GameObject? FirePoint1, FirePoint2, FirePoint3, FirePoint4;

    // ---- sounds (each made from the game's sound bank when left out)
    public AudioSource? SwingSound1, SwingSound2, SwingSound3;
    public AudioSource? CutSound;
    public AudioSource? PickupSound;
    public AudioSource? CoinSound;
    public AudioSource? DeathSound;
    public AudioSource? LoseSound;
    public AudioSource? ButtonSound;
    public AudioSource? FireSound;
}
