/*
 * Places what the hero meets between the gates: Traps sets out the hazards and leaves named
 * markers for the chests and the shop, and Armoury builds the executioner inactive, with the zone
 * that wakes him and his health bar. Heights come from FloorAt, so a change to
 * Yenisahne6Layout.Floors carries these objects along. Build calls Traps before FrontEnd, because
 * FrontEnd looks for the markers.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;
using Tharvalis.Game.Scenes.Corridor;

namespace Tharvalis.Game.Scenes.Episode4;

public static partial class Yenisahne6Scene
{
    private static void Traps(World world, Parts parts)
    {
        var traps = world.CreateObject("Traps");
        CorridorTraps.PushTrap(world, traps, "PushTrap1", new Vector2(-60f, FloorAt(-60f)), 3.4f);
        CorridorTraps.PressurePlate(world, traps, "PressurePlate1", new Vector2(180f, FloorAt(180f)),
            new Vector2(226f, FloorAt(226f) + CorridorTraps.SpikeBallRadius), CorridorTraps.SpikeBall(parts.Hero));
        CorridorTraps.JumpThroughLedge(world, traps, "Ledge1", new Vector2(276f, FloorAt(276f) + 2.8f), 6f, parts.Hero, P);
        CorridorTraps.PushTrap(world, traps, "PushTrap2", new Vector2(620f, FloorAt(620f)), 2.8f);
        CorridorTraps.PressurePlate(world, traps, "PressurePlate2", new Vector2(715f, FloorAt(715f)),
            new Vector2(722f, FloorAt(722f) + 1.2f), CorridorTraps.Blast(hit: 100));

        var chests = world.CreateObject("Chests");
        float[] xs = { -205f, 40f, 276f, 560f, 770f };
        for (int i = 0; i < xs.Length; i++)
        {
            // The chest at 276 stands on Ledge1, so its top is the ledge's centre (2.8 over the
            // floor) plus half its thickness. The ledge call repeats 276 and 2.8; change them
            // together.
            float top = xs[i] == 276f ? FloorAt(276f) + 2.8f + CorridorTraps.LedgeThickness / 2f : FloorAt(xs[i]);
            // The names run ChestPlace, ChestPlace1 to ChestPlace4. FrontEnd asks for five chests,
            // so adding a place means raising its count too.
            CorridorTraps.ChestMarker(world, chests, i == 0 ? "ChestPlace" : "ChestPlace" + i, new Vector2(xs[i], top));
        }
        SceneKit.Marker(world, "ShopArea", new Vector2(515f, FloorAt(515f) + 1f), chests);
    }

    /// <summary>The armoury's executioner: he wakes when the hero comes in, and is no part of a hall's count.</summary>
    private static void Armoury(World world, Parts parts)
    {
        var axe = AxeBossFactory.Build(world, new AxeBossFactory.Setup
        {
            Position = new Vector3(Yenisahne6Layout.AxeBossX, FloorAt(Yenisahne6Layout.AxeBossX) + AxeBossFactory.Scale * 0.8f + 0.02f, 0f),
            Active = false,
            Health = FighterData.Current.EpisodeBosses.ArmouryAxe.Health,
            ShieldBar = parts.Fighter.ShieldBar,
            BloodEffect = Effects.HeroBlood(),
        });
        var wake = world.CreateObject("ArmouryDoor");
        wake.Layer = GameLayers.Sensor;
        // The zone is centred at 404, 16 units before the boss, and spans from 1 below the floor
        // to 7 above it.
        wake.Transform.Position = new Vector3(Yenisahne6Layout.AxeBossX - 16f, FloorAt(Yenisahne6Layout.AxeBossX) + 3f, 0f);
        var box = wake.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1f, 8f);
        box.IsTrigger = true;
        wake.AddComponent<ArrivalTrigger>().activate.Add(axe);

        // His bar along the bottom, as the court's bosses have theirs: it shows while he fights.
        var bar = BossBar(world, parts.Canvas, "ExecutionerHealth", GameText.Get("boss.executioner"), 672, new Color(150, 70, 40));
        // This sits on an object of its own because BossBar leaves the plate inactive, and a
        // component on the plate would not be running to show it.
        var follow = world.CreateObject("ExecutionerBarFollow").AddComponent<ExecutionerBar>();
        follow.boss = axe.GetComponent<BossScriptAI>();
        follow.bar = bar;
        follow.plate = bar.GameObject.Parent;
    }
}
