using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Player;

/// <summary>
/// The shield's strength and its bar, which floats over the hero: the display sits at the
/// screen point of its parent's position plus <see cref="offset"/>. Enemies wear it down with
/// <see cref="Shield"/> when their blow lands on the raised shield.
/// </summary>
public sealed class shieldbar : Component
{
    public static shieldbar? Shieldinstance;

    public UiSlider? shieldBar;

    /// <summary>The display's offset from the parent (the hero), in world units.</summary>
    public Vector3 offset;

    public int maxvalue = 100;
    public int currenvalue;

    public Transform? Tharvalis;

    private WorldPointFollower? follower;

    /// <summary>The shield's strength as its bar shows it, watched by the bar and the block feedback.</summary>
    public Vital Strength { get; } = new();

    public shieldbar()
    {
        Strength.Watch(new BarView(() => shieldBar));
        Strength.Watch(new BlockFeedback(this));
    }

    public override void OnCreate() => Shieldinstance = this;

    public override void OnFirstFrame()
    {
        currenvalue = maxvalue;
        Strength.Set(maxvalue, maxvalue, VitalChange.Start);
    }

    public override void OnFrame()
    {
        // The display is placed through the main camera after the camera has moved for the frame.
        var parent = Transform.Parent;
        if (shieldBar == null || parent == null) return;
        follower ??= shieldBar.GetComponent<WorldPointFollower>() ?? shieldBar.GameObject.AddComponent<WorldPointFollower>();
        follower.Element = shieldBar;
        follower.Target = parent;
        follower.Offset = offset;
    }

    /// <summary>The shield takes a blow (and keeps its strength while the invincible assist is on).</summary>
    public void Shield(int demage)
    {
        if (Assists.Invincible) return;
        currenvalue -= demage;
        Strength.Set(currenvalue, maxvalue, VitalChange.Fell);
    }
}
