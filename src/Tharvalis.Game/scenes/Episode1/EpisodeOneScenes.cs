using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Scenes.Arena;

namespace Tharvalis.Game.Scenes;

/// <summary>
/// The two scenes of episode 1: "yenisahne 1", the arena with its opening, and "yenisahne 3",
/// the same arena without it (the retry after a death). Both carry the top floor's story.
/// </summary>
public static class EpisodeOneScenes
{
    public static void BuildFirst(World world) => Build(world, withOpening: true);

    public static void BuildRetry(World world) => Build(world, withOpening: false);

    private static void Build(World world, bool withOpening) => AddStory(world, ArenaScene.BuildArena(world), withOpening);

    /// <summary>Adds the story to a built arena (the two scenes, and the arena's development entries from a later floor).</summary>
    public static void AddStory(World world, ArenaParts arena, bool withOpening)
    {
        using var _ = world.Building();
        EpisodeOneStory.Build(world, Stage(arena), withOpening);

        // The pause's music keeper leaves the music alone while the opening's black screen stands.
        var volumes = world.FindObjectOfType<OnPausedMuteVolumes>();
        if (volumes != null && withOpening) volumes.blackground = world.Find(EpisodeOneStory.BlackScreenName);
    }

    public static EpisodeOneStage Stage(ArenaParts arena)
    {
        var top = arena.TopFloor;
        Vector2 Marker(string name, Vector2 fallback) => top.FindChild(name)?.Transform.Position2D ?? fallback;
        float half = ArenaLayout.TowerWidth / 2f;
        return new EpisodeOneStage
        {
            Hero = arena.Hero,
            Booster = arena.Booster,
            King = arena.King,
            LevelMusic = arena.LevelMusic,
            BossMusic = arena.BossMusic,
            TopFloorTop = ArenaLayout.TopFloorTop,
            TopFloorLeft = ArenaLayout.LeftTowerX + half,
            TopFloorRight = ArenaLayout.RightTowerX - half,
            BossPoint = Marker("BossPoint", ArenaLayout.BossPoint),
            HeroRunStart = Marker("HeroPoint", ArenaLayout.TopFloorHeroPoint),
            HeroStart = new Vector2(ArenaLayout.HeroStart.X, ArenaLayout.FloorTop),
            LeftArcher = new Vector2(ArenaLayout.LeftTowerX, ArenaLayout.TowerTop + 1f),
            RightArcher = new Vector2(ArenaLayout.RightTowerX, ArenaLayout.TowerTop + 1f),
        };
    }
}
