using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Scenes;

namespace Tharvalis.Game.Content;

/// <summary>
/// The banner of the fire skill, shown across the top of the screen while the columns fall:
/// the skill's name on a dark plate edged in flame. It slides in, and leaves when its animator's
/// "isgone" is set (<see cref="SkillBannerMotion"/>).
/// </summary>
public static class SkillBanner
{
    public const string Name = "SkillBanner";
    public static string Title => GameText.Get("hud.skill_title");
    public const string Gone = "isgone";

    public static ObjectTemplate Template() => new(Name, o =>
    {
        var plate = o.AddComponent<UiImage>();
        plate.Place(new Vector2(0.5f, 0f), new Vector2(0, 96), new Vector2(520, 64));
        plate.Color = new Color(24, 10, 6, 220);
        plate.CornerRadius = 16;
        plate.OutlineColor = HudPalette.PowerFlame;
        plate.OutlineWidth = 3;
        plate.RaycastTarget = false;
        plate.SortingOrder = 240;
        var textObj = o.World.CreateObject("Title", o);
        var t = textObj.AddComponent<UiText>();
        t.Place(Vector2.Zero, new Vector2(0, 10), new Vector2(520, 44));
        t.Text = Title;
        t.FontSize = 34;
        t.Align = TextAlign.Center;
        t.Color = new Color(255, 214, 120);
        t.OutlineColor = HudPalette.Ink;
        t.OutlineWidth = 3;
        t.SortingOrder = 241;
        o.AddComponent<UiCanvasGroup>().Alpha = 0f;
        var anim = o.AddComponent<Animator>();
        var c = new AnimatorController(Name).AddBool(Gone);
        c.BaseLayer.DefaultState = c.BaseLayer.AddState("shown", new AnimationClip("shown", 1f, loop: true));
        anim.Controller = c;
        o.AddComponent<SkillBannerMotion>();
    });
}
