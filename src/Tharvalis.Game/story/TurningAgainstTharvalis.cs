using Tharvalis.Engine;

namespace Tharvalis.Game.Story;

/// <summary>A figure of the crowd that turns against the hero: it faces him, the plain man among them with a changed look.</summary>
public sealed class TurningAgainstTharvalis : Component
{
    public const string PlainManName = "avarage_man_idle_0";

    /// <summary>The plain man's look once the crowd has turned.</summary>
    public Sprite? mysprite;

    public GameObject? tharvalis;

    private SpriteRenderer? drawing;

    public override void OnCreate()
    {
        tharvalis = World.FindIncludingInactive(ObjectNames.Hero);
        drawing = GetComponent<SpriteRenderer>();
    }

    public override void OnFrame()
    {
        if (GameObject.Name == PlainManName && drawing != null && mysprite != null) drawing.Sprite = mysprite;
        if (tharvalis == null) return;
        float hx = tharvalis.Transform.Position.X, x = Transform.Position.X;
        float sx = Transform.LocalScale.X;
        if ((hx > x && sx <= -1f) || (hx < x && sx > -1f)) EnemyMotion.Turn(Transform);
    }
}
