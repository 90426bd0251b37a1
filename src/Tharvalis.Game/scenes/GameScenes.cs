using Tharvalis.Engine;
using Tharvalis.Game.Scenes.Episode4;
using Tharvalis.Game.Scenes.Arena;
using Tharvalis.Game.Scenes.Menu;

namespace Tharvalis.Game.Scenes;

/// <summary>A scene of the game: its name and its builder (null for a scene not built yet).</summary>
public sealed record GameScene(string Name, Action<World>? Build);

/// <summary>
/// Every scene of the game in one list: the build list, by index, and the development scenes,
/// loadable by name only. A new scene is one line here.
/// </summary>
public static class GameScenes
{
    /// <summary>The build list: 0 main menu, 1 "yenisahne 1", 2 "yenisahne 3", 3 "yenisahne 4", 4 "yenisahne 5", 5 "yenisahne 6".</summary>
    public static readonly IReadOnlyList<GameScene> BuildList = new GameScene[]
    {
        new(SceneNames.MainMenu, MainMenuScene.Build),
        new(SceneNames.Episode1, EpisodeOneScenes.BuildFirst),
        new(SceneNames.Episode1Arena, EpisodeOneScenes.BuildRetry),
        new(SceneNames.Episode2, Episode2.Yenisahne4Scene.Build),
        new(SceneNames.Episode3, Episode3.Yenisahne5Scene.Build),
        new(SceneNames.Episode4, Yenisahne6Scene.Build),
    };

    /// <summary>Scenes outside the build list, for development.</summary>
    public static readonly IReadOnlyList<GameScene> DevelopmentScenes = new GameScene[]
    {
        new(SceneNames.Sandbox, SandboxScene.Build),
        new(SceneNames.UndeadBoss, UndeadBossScene.Build),
        new(SceneNames.Crowd, CrowdScene.Build),
        new(SceneNames.LargeCrowd, CrowdScene.BuildLarge),
        new(SceneNames.Roster, Roster.RosterScene.Build),
        new(SceneNames.CourtBosses, CourtBossesScene.Build),
        new(SceneNames.TopFloor, UndeadBossScene.BuildStory),
        new(SceneNames.ArenaSecondFloor, w => ArenaScene.BuildFromFloor(w, 2)),
        new(SceneNames.ArenaTopFloor, w => ArenaScene.BuildFromFloor(w, 3)),
    };

    /// <summary>
    /// Registers every scene with the world's scene manager, and makes its store read saved
    /// numbers inside the ranges the game works with (<see cref="SavedRanges"/>).
    /// </summary>
    public static void Register(World world)
    {
        SavedRanges.Apply(world.Store);
        foreach (var scene in BuildList) world.Scenes.AddToBuildList(Definition(scene));
        foreach (var scene in DevelopmentScenes) world.Scenes.Register(Definition(scene));
    }

    private static SceneDefinition Definition(GameScene scene) => new(scene.Name, w => Build(w, scene));

    private static void Build(World world, GameScene scene)
    {
        // A slow-motion leap left running by the scene before ends with it.
        world.Time.TimeScale = 1f;
        if (scene.Build == null)
        {
            world.Log.Write("scene " + scene.Name + " has no content yet");
            return;
        }
        // The main menu writes the new-game progress on the very first start. A level started
        // directly (from the command line or a test) gets the same values before it builds, so
        // its sword, shop levels and health read what a new game has.
        if (scene.Name != SceneNames.MainMenu) SavedProgress.InitialiseNewGame(world.Store);
        scene.Build(world);
    }
}
