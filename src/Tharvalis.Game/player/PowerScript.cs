using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Player;

/// <summary>
/// The hero's power: a pool shown on the power bar, filled by power orbs and spent by the fire
/// skill ("The Fire Of Hephaistos"), which calls down waves of fire columns at the scene's
/// markers once the skill is bought. The columns themselves (<c>FireColumnScript</c> on the
/// <see cref="FireColumn"/> template) are not in the game yet: with no column template a cast
/// spends its power and shows its banner but no column appears.
/// </summary>
public sealed class PowerScript : Component
{
    public static PowerScript? instance;

    /// <summary>A cast needs at least this much power.</summary>
    public const int CastThreshold = 40;

    /// <summary>What every cast costs.</summary>
    public const int CastCost = 30;

    /// <summary>The skill banner of the running cast.</summary>
    public GameObject? converbox;

    /// <summary>The skill banner shown while casting.</summary>
    public ObjectTemplate? ConversationTextBox;

    public AudioSource? firesoundeffeect;

    public GameObject? FirstPoint;
    public GameObject? SecondPoint;
    public GameObject? ThirdPoint;
    public GameObject? FourthPoint;

    /// <summary>The fire column.</summary>
    public ObjectTemplate? FireColumn;

    /// <summary>The running cast; a new cast is refused while it is set.</summary>
    public Sequence? runningsequence;

    /// <summary>The power bar.</summary>
    public UiSlider? slider;

    /// <summary>The on-screen power button (it presses the touch layer's "Fire2").</summary>
    public GameObject? PowerButton;

    /// <summary>The power bar's display.</summary>
    public GameObject? sliderimpression;

    public int maxPower;
    public int CurrentPower;

    /// <summary>The power as its bar shows it, watched by the bar.</summary>
    public Vital Charge { get; } = new();

    public PowerScript() => Charge.Watch(new BarView(() => slider));

    public override void OnCreate() => instance = this;

    public override void OnFirstFrame()
    {
        CurrentPower = maxPower;
        Charge.Set(maxPower, maxPower, VitalChange.Start);
    }

    /// <summary>More power (a power orb gives 30), up to the maximum.</summary>
    public void GetPower(int value)
    {
        CurrentPower = Math.Min(CurrentPower + value, maxPower);
        Charge.Set(CurrentPower, maxPower, VitalChange.Rose);
        BarPulse.Of(slider, value);
    }

    public override void OnFrame()
    {
        int level = World.Store.GetInt(SaveKeys.SkillLevel);
        bool talking = MainVariablesScript.isconversation;

        // The button shows only once the skill is bought and the level's interface is up.
        if (level == 1)
        {
            PowerButton?.SetActive(false);
            sliderimpression?.SetActive(false);
        }
        else if (level > 1 && !talking)
        {
            var coinDisplay = World.Find(ObjectNames.CoinDisplay);
            if (coinDisplay == null) return;
            PowerButton?.SetActive(true);
            sliderimpression?.SetActive(true);
        }

        var mover = CharacterController2D.instance;
        if (!World.Input.Touch.GetButtonDown("Fire2") || runningsequence != null || mover == null || !mover.m_Grounded) return;
        var anim = GetComponent<Animator>();
        if ((anim != null && anim.IsInState(HeroStates.Skill)) || level < 2 || talking) return;
        if (Hareket.hareketornek != null) Hareket.hareketornek.topspeed = 0f;
        if (CurrentPower < CastThreshold) return;

        anim?.SetBool(HeroParams.IsKilling, true);
        if (ConversationTextBox != null)
        {
            converbox = Instantiate(ConversationTextBox, Vector3.Zero, Vector3.Zero);
            var canvas = World.Find(ObjectNames.Canvas);
            if (canvas != null) converbox.SetParent(canvas);
        }
        runningsequence = level switch
        {
            2 => StartSequence(Power(CastCost), nameof(Power)),
            3 => StartSequence(Power2(CastCost), nameof(Power2)),
            4 => StartSequence(Power3(CastCost), nameof(Power3)),
            _ => null,
        };
    }

    /// <summary>Skill level 2: four columns in three waves, a second apart.</summary>
    public IEnumerator<Wait> Power(int power)
    {
        foreach (var w in Begin(power)) yield return w;
        Wave(SecondPoint);
        yield return Wait.Seconds(1f);
        Wave(ThirdPoint);
        yield return Wait.Seconds(1f);
        BannerLeaves();
        Wave(SecondPoint, ThirdPoint);
        End();
    }

    /// <summary>Skill level 3: six columns in five waves, 0.9 s apart.</summary>
    public IEnumerator<Wait> Power2(int power)
    {
        foreach (var w in Begin(power)) yield return w;
        Wave(SecondPoint);
        yield return Wait.Seconds(0.9f);
        Wave(ThirdPoint);
        yield return Wait.Seconds(0.9f);
        Wave(SecondPoint);
        yield return Wait.Seconds(0.9f);
        BannerLeaves();
        Wave(ThirdPoint);
        yield return Wait.Seconds(0.9f);
        Wave(SecondPoint, ThirdPoint);
        End();
    }

    /// <summary>Skill level 4: sixteen columns in seven waves, half a second apart.</summary>
    public IEnumerator<Wait> Power3(int power)
    {
        foreach (var w in Begin(power)) yield return w;
        for (int i = 0; i < 3; i++)
        {
            Wave(FirstPoint, SecondPoint);
            yield return Wait.Seconds(0.5f);
            if (i == 2) BannerLeaves();
            Wave(FourthPoint, ThirdPoint);
            yield return Wait.Seconds(0.5f);
        }
        Wave(SecondPoint, ThirdPoint, FirstPoint, FourthPoint);
        End();
    }

    private IEnumerable<Wait> Begin(int power)
    {
        CurrentPower -= power;
        World.Store.SetInt(SaveKeys.Power, CurrentPower);
        yield return Wait.Seconds(0.001f);
        Charge.Set(CurrentPower, maxPower, VitalChange.Fell);
    }

    private void End()
    {
        GetComponent<Animator>()?.SetBool(HeroParams.IsKilling, false);
        runningsequence = null;
    }

    private void BannerLeaves() => converbox?.GetComponent<Animator>()?.SetBool("isgone", true);

    private void Wave(GameObject? a, GameObject? b = null, GameObject? c = null, GameObject? d = null)
    {
        Column(a);
        Column(b);
        Column(c);
        Column(d);
        firesoundeffeect?.Play();
    }

    private void Column(GameObject? at)
    {
        if (at != null && FireColumn != null) Instantiate(FireColumn, at.Transform.Position, Vector3.Zero);
    }
}
