using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;

namespace Tharvalis.Game.Scenes;

/// <summary>The pieces of the undead boss's stage, as the story needs them.</summary>
public sealed class UndeadBossParts
{
    public required GameObject Boss;
    public required UndeadBossScript Script;
    public required UndeadBossIsDead Death;
    public required GameObject HealthBar;
    public required UiSlider HealthSlider;
    public required GameObject CollapsePoint;
}

/// <summary>
/// Puts the undead boss on a floor: its health bar at the top of the screen (hidden until the
/// fight), the three places its spirits appear above the floor, the place it collapses, and the
/// boss itself floating over the floor's right half.
/// </summary>
public static class UndeadBossStage
{
    public static readonly Color BarFill = new(110, 220, 150);

    /// <summary>The bar sits a little right of the top centre, clear of the hero's bars at the top left.</summary>
    public const float BarShift = 70f;
    public const float BarWidth = 420f;

    /// <param name="floorTop">The height of the floor the fight is on.</param>
    /// <param name="left">The floor's left end.</param>
    /// <param name="right">The floor's right end.</param>
    public static UndeadBossParts Build(World world, GameObject hero, float floorTop, float left, float right, bool active,
        GameObject? parent = null)
    {
        var stage = world.CreateObject("UndeadStage", parent);
        float middle = (left + right) / 2f;
        float span = right - left;
        var s1 = SceneKit.Marker(world, "summon1position", new Vector2(left + span * 0.2f, floorTop + 6f), stage);
        var s2 = SceneKit.Marker(world, "summon2position", new Vector2(middle, floorTop + 7.5f), stage);
        var s3 = SceneKit.Marker(world, "summon3position", new Vector2(right - span * 0.2f, floorTop + 6f), stage);
        var collapse = SceneKit.Marker(world, "lastposition", new Vector2(middle + span * 0.22f, floorTop + 0.9f), stage);

        var (barObject, slider) = HealthBar(world);

        var boss = UndeadBossFactory.Build(world, new UndeadBossSetup
        {
            Position = new Vector3(middle + span * 0.3f, floorTop + 1f, 0f),
            Active = active,
            ShieldBar = hero.GetComponentInChildren<shieldbar>(includeInactive: true),
            HealthBar = barObject,
            HealthSlider = slider,
            SummonPoint1 = s1,
            SummonPoint2 = s2,
            SummonPoint3 = s3,
            CollapsePoint = collapse,
            PlayerBloodEffect = Effects.HeroBlood(),
            SpiritHitEffect = Effects.UndeadHit(),
        });
        boss.SetParent(stage, keepWorldPosition: true);
        barObject.SetActive(active);

        return new UndeadBossParts
        {
            Boss = boss,
            Script = boss.GetComponent<UndeadBossScript>()!,
            Death = boss.GetComponent<UndeadBossIsDead>()!,
            HealthBar = barObject,
            HealthSlider = slider,
            CollapsePoint = collapse,
        };
    }

    /// <summary>A wide bar at the top centre with the boss's name over it.</summary>
    private static (GameObject Bar, UiSlider Slider) HealthBar(World world)
    {
        var canvas = world.Find("Canvas") ?? world.CreateObject("Canvas");
        var o = world.CreateObject("UndeadHealthbar", canvas);
        var e = o.AddComponent<UiElement>();
        e.Stretch();
        var slider = Hud.Bar(world, o, "UndeadSlider", new Vector2(BarShift, 44f), new Vector2(BarWidth, 24f), BarFill);
        slider.Place(new Vector2(0.5f, 0f), new Vector2(BarShift, 44f), new Vector2(BarWidth, 24f));
        var label = Hud.Label(world, o, "UndeadName", GameText.Get("boss.undead"), new Vector2(-200f, 8f), 26f, Hud.Parchment,
            new Vector2(0.5f, 0f), TextAlign.Center);
        label.Place(new Vector2(0.5f, 0f), new Vector2(BarShift, 10f), new Vector2(400f, 32f));
        return (o, slider);
    }
}
