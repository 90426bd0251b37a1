using System.Globalization;
using Tharvalis.Engine;

namespace Tharvalis.Game.Player;

/// <summary>
/// The hero's guard: the touch layer's "Vertical" axis held at exactly 1 raises the shield,
/// back at exactly 0 lowers it. When the shield bar is empty the shield breaks and cannot be
/// raised again until the recovery time (by the armour level, "zirhtimer") has run out.
/// </summary>
public sealed class OnGuard : Component
{
    public IBossEnd? undead;

    /// <summary>The player object.</summary>
    public GameObject? Tharvalis;

    public Animator? animasyon;
    public Hareket? hareket;

    /// <summary>Seconds of recovery left before the shield can be raised again.</summary>
    public float timer;

    public float resettimer;
    public float fulltimer = 5f;

    /// <summary>"tharvalisonguard" at the start of the frame.</summary>
    public bool boolean;

    /// <summary>The shield bar's display, shown while guarding.</summary>
    public GameObject? canvasshield;

    public shieldbar? shieldbarscript;
    public CharacterController2D? karaktercontroller2D;

    /// <summary>The vertical axis of this frame.</summary>
    public float verticalDeger;

    /// <summary>Shows <see cref="timer"/>.</summary>
    public UiText? text;

    /// <summary>The shield indicator: hidden when the shield breaks, shown again once the timer is exactly 0.</summary>
    public GameObject? ArkaPlanShield;

    private float shownTimer = float.NaN;

    public override void OnFirstFrame()
    {
        animasyon = GetComponent<Animator>();
        hareket = GetComponent<Hareket>();
        shieldbarscript = canvasshield?.GetComponent<shieldbar>();
        karaktercontroller2D = GetComponent<CharacterController2D>();
    }

    public override void OnFrame()
    {
        ShowTimer();
        if (timer == 0f) ArkaPlanShield?.SetActive(true);

        var input = World.Input;
        verticalDeger = input.Touch.GetAxis("Vertical");
        boolean = animasyon != null && animasyon.GetBool(HeroParams.OnGuard);

        var bar = shieldbarscript;
        if (bar != null && bar.shieldBar != null && bar.shieldBar.Value <= 0f)
        {
            float? recovery = RecoverySeconds(World.Store.GetInt(SaveKeys.ArmourTimer));
            if (recovery != null) timer = recovery.Value;
            ArkaPlanShield?.SetActive(false);
            animasyon?.SetBool(HeroParams.OnGuard, false);
            canvasshield?.SetActive(false);
            bar.currenvalue = bar.maxvalue;
            bar.shieldBar.Value = bar.currenvalue;
        }

        if (verticalDeger == 1f)
        {
            if (timer != 0f) return;
            bool grounded = karaktercontroller2D != null && karaktercontroller2D.m_Grounded;
            if (grounded && !input.Touch.GetButtonDown("Fire1") && !HeroGates.UndeadIsNoMore(undead)
                && (animasyon == null || !animasyon.IsInState(HeroStates.Skill))
                && !MainVariablesScript.isconversation && !StoryHold.HeroIsHeld(World) && !HeroGates.Episode2OpeningTalks(World))
            {
                if (bar != null && bar.shieldBar != null) bar.shieldBar.Value = bar.currenvalue;
                canvasshield?.SetActive(true);
                if (hareket != null) hareket.topspeed = 0f;
                animasyon?.SetBool(HeroParams.OnGuard, true);
            }
        }

        if (verticalDeger == 0f && boolean)
        {
            animasyon?.SetBool(HeroParams.OnGuard, false);
            canvasshield?.SetActive(false);
            if (hareket != null) hareket.Enabled = true;
        }
    }

    /// <summary>The shield's recovery time for an armour level code, or null for a code outside 3 to 6.</summary>
    public static float? RecoverySeconds(int zirhtimer) => zirhtimer switch
    {
        6 => 5f,
        5 => 4.5f,
        4 => 4f,
        3 => 3.5f,
        _ => null,
    };

    public void hareketactonguard()
    {
        if (hareket != null) hareket.Enabled = true;
    }

    public void hareketkapatonguard() { }

    private void ShowTimer()
    {
        // Shown to a tenth of a second ("4.5", down to "0"), so the text changes ten times a
        // second while the shield recovers rather than making a new string every frame.
        float shown = MathF.Round(timer, 1);
        if (text == null || shown.Equals(shownTimer)) return;
        shownTimer = shown;
        text.Text = shown.ToString("0.#", CultureInfo.InvariantCulture);
    }
}
