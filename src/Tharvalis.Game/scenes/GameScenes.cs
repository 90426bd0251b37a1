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
    /// <summary>The builder of each episode's scene, by its number in <see cref="EpisodeDefinition.All"/>.</summary>
    private static Action<World> EpisodeBuilder(int number) => number switch
    {
        1 => EpisodeOneScenes.BuildFirst,
        2 => Episode2.Yenisahne4Scene.Build,
        3 => Episode3.Yenisahne5Scene.Build,
        _ => Yenisahne6Scene.Build,
    };

    /// <summary>
    /// The build list: 0 the main menu, then each episode's scene (and episode 1's retry scene)
    /// at the build index its row of the episode table gives.
    /// </summary>
    public static readonly IReadOnlyList<GameScene> BuildList = EpisodeBuildList();

    private static GameScene[] EpisodeBuildList()
    {
        int count = 1;
        foreach (var e in EpisodeDefinition.All) count = Math.Max(count, Math.Max(e.BuildIndex, e.RetryBuildIndex) + 1);
        var list = new GameScene[count];
        list[0] = new(SceneNames.MainMenu, MainMenuScene.Build);
        foreach (var e in EpisodeDefinition.All)
        {
            list[e.BuildIndex] = new(e.Scene, EpisodeBuilder(e.Number));
            if (e.RetryScene != null) list[e.RetryBuildIndex] = new(e.RetryScene, EpisodeOneScenes.BuildRetry);
        }
        for (int i = 0; i < list.Length; i++)
            if (list[i] == null) throw new InvalidOperationException("the episode table leaves build index " + i + " without a scene");
        return list;
    }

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
        // Built in the options' language, and following it when Settings changes it.
        LanguageFollower.AddTo(world);
        scene.Build(world);
    }
}
