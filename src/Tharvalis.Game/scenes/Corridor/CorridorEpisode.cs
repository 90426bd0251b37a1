using Tharvalis.Engine;
using Tharvalis.Game.Content;

namespace Tharvalis.Game.Scenes.Corridor;

/// <summary>
/// A corridor episode from its row of <see cref="EpisodeDefinition.All"/>: the stage (floors,
/// gates, checkpoints, HUD, hero, camera) with the checkpoint manager counting each area's
/// roster, and the rosters' enemies along the corridor. A scene adds its own set piece (the
/// tomb, the clearing, the throne room) around these two calls.
/// </summary>
public static class CorridorEpisode
{
    /// <summary>Builds the stage; <typeparamref name="TManager"/> is the scene's checkpoint manager component.</summary>
    public static CorridorStage Build<TManager>(World world, EpisodeDefinition episode, CorridorLayout layout)
        where TManager : CorridorCheckPointManager, new()
    {
        var stage = CorridorStage.Build<TManager>(world, CorridorPalette.Named(episode.Palette), layout);
        stage.Manager.UseCounts(episode.CheckpointCounts());
        return stage;
    }

    /// <summary>The stage of a corridor episode with the plain checkpoint manager.</summary>
    public static CorridorStage Build(World world, EpisodeDefinition episode, CorridorLayout layout) =>
        Build<CorridorCheckPointManager>(world, episode, layout);

    /// <summary>
    /// The enemies of the four areas, each area a group of its own ("Area1", ... or the row's
    /// name), every one listed on the area's count of the checkpoint manager.
    /// </summary>
    public static void Areas(World world, EpisodeDefinition episode, CorridorStage stage, SkeletonFighterSetup fighter)
    {
        var enemies = world.CreateObject("Enemies");
        var m = stage.Manager;
        var lists = new[] { m.enemiesInFirstArea, m.enemiesInSecondArea, m.enemies3, m.enemies4 };
        for (int area = 0; area < episode.Areas.Length; area++)
        {
            var group = world.CreateObject(episode.AreaGroupName + (area + 1), enemies);
            var foes = episode.Areas[area];
            for (int i = 0; i < foes.Length; i++)
                lists[area].Add(Enemy(world, episode, stage.Layout, fighter, group, foes[i], episode.FoeName + (area + 1) + "_" + (i + 1)));
        }
    }

    private static GameObject Enemy(World world, EpisodeDefinition episode, CorridorLayout layout, SkeletonFighterSetup fighter, GameObject group, AreaFoe foe, string name)
    {
        float floor = layout.FloorAt(foe.X);
        if (foe.Kind == FoeKind.Flyer)
            return CorridorFlyers.OverArea(world, group, fighter, name, foe.X, floor, episode.FlyerHeight, episode.FlyerPatrol, foe.Health, foe.Damage);
        var o = CorridorKit.AreaFighter(world, group, KindOf(foe.Kind), fighter, name, foe.X, floor, foe.Health, foe.Damage);
        // The armoured kinds keep their corpses; an area wants them gone once they fall.
        if (foe.Kind is FoeKind.Spartan or FoeKind.Spearman or FoeKind.Axeman) o.AddComponent<RemovedAtDeath>();
        return o;
    }

    /// <summary>
    /// The fighter kind of each roster kind. The hits on the dark and the bronze skeleton and on
    /// the spearman reach the one of each made last: an episode lists one of each at most.
    /// </summary>
    public static FighterKind KindOf(FoeKind kind) => kind switch
    {
        FoeKind.Combat => CombatSkeletonFactory.Kind,
        FoeKind.Fast => FastSkeletonFactory.Kind,
        FoeKind.Dark => SimpleSkeleton2Factory.Kind,
        FoeKind.Bronze => CombatSkeleton2Factory.Kind,
        FoeKind.Spartan => SpartanFactory.Kind,
        FoeKind.Spearman => Spartan2Factory.Kind,
        FoeKind.Axeman => BigAxeSkeletonFactory.Kind,
        _ => SkeletonFactory.Exploding,
    };
}
