using Tharvalis.Engine;

namespace Tharvalis.Game.Levels;

/// <summary>
/// A timed trap. Every <see cref="DefaultTime"/> seconds it sets "istrap", and its clips run
/// the strike and the return ("istrapfalse", "isnotrapfalse" at their ends). A push trap
/// resting in "bosta" is harmless; any other touch of the hero kills him, shield or not.
/// </summary>
public sealed class trap : Component
{
    public const string ArmBool = "istrap";
    public const string ReturnBool = "isnottrap";
    public const string RestState = "bosta";
    public const string PushTag = "PushTrap";

    public Animator? animasyon;
    public float DefaultTime = 4.1f;
    public float Timer;

    public override void OnFirstFrame() => Timer = DefaultTime;

    public override void OnFrame()
    {
        Timer -= Time.DeltaTime;
        if (Timer > 0f) return;
        animasyon?.SetBool(ArmBool, true);
        Timer = DefaultTime;
    }

    public void istrapfalse()
    {
        animasyon?.SetBool(ArmBool, false);
        animasyon?.SetBool(ReturnBool, true);
    }

    public void isnotrapfalse() => animasyon?.SetBool(ReturnBool, false);

    public override void OnTriggerBegin(Collider2D other)
    {
        if (!HazardHit.IsHero(other)) return;
        if (GameObject.CompareTag(PushTag) && animasyon != null && animasyon.IsInState(RestState)) return;
        var health = cancs.ornek;
        health?.demage(health.maxhealtvalue);
    }
}
