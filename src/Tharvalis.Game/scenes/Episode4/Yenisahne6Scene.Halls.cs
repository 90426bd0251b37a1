using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;
using Tharvalis.Game.Scenes.Corridor;

namespace Tharvalis.Game.Scenes.Episode4;

public static partial class Yenisahne6Scene
{
    /// <summary>The kinds of the king's guard.</summary>
    public enum Guard { Spartan, Spearman, Axeman, Combat, Bronze, Skeleton, Fast }

    /// <summary>
    /// The guards of the four halls (7, 7, 12 and 9, as many as the checkpoint manager counts),
    /// in groups along each hall: the spartans of the king's guard with their shields, the big-axe
    /// skeletons of the armoury, the castle's combat skeletons, and the fast ones in the last hall.
    /// Every one listed leaves the hall when it dies, so the hall's gate opens once all are gone.
    /// The spearman and the bronze skeleton take their hits through the one of each made last:
    /// there is one of each.
    /// </summary>
    public static readonly (float X, Guard Kind)[][] HallGuards =
    {
        new[] { (-128f, Guard.Skeleton), (-120f, Guard.Spartan), (-80f, Guard.Combat), (-72f, Guard.Skeleton), (-40f, Guard.Spartan), (-32f, Guard.Combat), (-24f, Guard.Spartan) },
        new[] { (20f, Guard.Spartan), (28f, Guard.Combat), (52f, Guard.Axeman), (60f, Guard.Spartan), (84f, Guard.Combat), (100f, Guard.Spearman), (110f, Guard.Spartan) },
        new[]
        {
            (150f, Guard.Spartan), (158f, Guard.Combat), (166f, Guard.Spartan), (210f, Guard.Axeman), (218f, Guard.Combat), (250f, Guard.Spartan),
            (262f, Guard.Skeleton), (290f, Guard.Axeman), (300f, Guard.Combat), (345f, Guard.Spartan), (355f, Guard.Axeman), (470f, Guard.Bronze),
        },
        new[] { (530f, Guard.Fast), (540f, Guard.Spartan), (580f, Guard.Axeman), (600f, Guard.Fast), (640f, Guard.Combat), (660f, Guard.Spartan), (700f, Guard.Fast), (740f, Guard.Axeman), (760f, Guard.Spartan) },
    };

    private static void Halls(World world, Parts parts)
    {
        var enemies = world.CreateObject("Enemies");
        var lists = new[]
        {
            parts.Manager.enemiesInFirstArea, parts.Manager.enemiesInSecondArea, parts.Manager.enemies3, parts.Manager.enemies4,
        };
        for (int hall = 0; hall < HallGuards.Length; hall++)
        {
            var group = world.CreateObject("Hall" + (hall + 1), enemies);
            var guards = HallGuards[hall];
            for (int i = 0; i < guards.Length; i++)
            {
                var o = GuardAt(world, parts, group, hall, guards[i].X, guards[i].Kind, "Guard" + (hall + 1) + "_" + (i + 1));
                lists[hall].Add(o);
            }
        }
    }

    private static GameObject GuardAt(World world, Parts parts, GameObject group, int hall, float x, Guard guard, string name)
    {
        var kind = guard switch
        {
            Guard.Spartan => SpartanFactory.Kind,
            Guard.Spearman => Spartan2Factory.Kind,
            Guard.Axeman => BigAxeSkeletonFactory.Kind,
            Guard.Combat => CombatSkeletonFactory.Kind,
            Guard.Bronze => CombatSkeleton2Factory.Kind,
            Guard.Fast => FastSkeletonFactory.Kind,
            _ => SkeletonFactory.Exploding,
        };
        // The king's own guard, tougher in every hall.
        var o = CorridorKit.AreaFighter(world, group, kind, parts.Fighter, name, x, FloorAt(x), 200 + hall * 40, 14 + hall * 4);
        // The armoured kinds keep their corpses; the halls want them gone once they fall.
        if (guard is Guard.Spartan or Guard.Spearman or Guard.Axeman) o.AddComponent<RemovedAtDeath>();
        return o;
    }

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
            float top = xs[i] == 276f ? FloorAt(276f) + 2.8f + CorridorTraps.LedgeThickness / 2f : FloorAt(xs[i]);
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
            Health = 900,
            ShieldBar = parts.Fighter.ShieldBar,
            BloodEffect = Effects.HeroBlood(),
        });
        var wake = world.CreateObject("ArmouryDoor");
        wake.Layer = GameLayers.Sensor;
        wake.Transform.Position = new Vector3(Yenisahne6Layout.AxeBossX - 16f, FloorAt(Yenisahne6Layout.AxeBossX) + 3f, 0f);
        var box = wake.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1f, 8f);
        box.IsTrigger = true;
        wake.AddComponent<ArrivalTrigger>().activate.Add(axe);
    }
}
