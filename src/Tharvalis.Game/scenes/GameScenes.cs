using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes;

/// <summary>
/// The game's scenes: the build list (0 main menu, 1 "yenisahne 1", 2 "yenisahne 3",
/// 3 "yenisahne 4", 4 "yenisahne 5", 5 "yenisahne 6") and development scenes outside it.
/// </summary>
public static class GameScenes
{
    public const string MainMenu = "MainMenu";
    public const string Episode1 = "yenisahne 1";
    public const string Episode1Arena = "yenisahne 3";
    public const string Episode2 = "yenisahne 4";
    public const string Episode3 = "yenisahne 5";
    public const string Episode4 = "yenisahne 6";

    /// <summary>Scene builders by name; a scene not built yet stays an empty placeholder with a caption.</summary>
    private static readonly Dictionary<string, Action<World>> Builders = new(StringComparer.Ordinal);

    private static readonly Dictionary<string, Action<World>> DevelopmentScenes = new(StringComparer.Ordinal);

    /// <summary>Sets the builder of a build-list scene (scene files call this from their static registration).</summary>
    public static void SetBuilder(string sceneName, Action<World> build) => Builders[sceneName] = build;

    /// <summary>Adds a scene outside the build list, loadable by name only.</summary>
    public static void AddDevelopmentScene(string sceneName, Action<World> build) => DevelopmentScenes[sceneName] = build;

    public static readonly string[] BuildOrder = { MainMenu, Episode1, Episode1Arena, Episode2, Episode3, Episode4 };

    /// <summary>Registers every scene with the world's scene manager.</summary>
    public static void Register(World world)
    {
        SceneCatalog.EnsureRegistered();
        foreach (var name in BuildOrder)
        {
            var n = name;
            world.Scenes.AddToBuildList(new SceneDefinition(n, w => Build(w, n)));
        }
        foreach (var (name, build) in DevelopmentScenes)
        {
            var b = build;
            world.Scenes.Register(new SceneDefinition(name, w => BuildLevel(w, b)));
        }
    }

    private static void Build(World world, string name)
    {
        if (!Builders.TryGetValue(name, out var build))
        {
            world.Log.Write("scene " + name + " has no content yet");
            return;
        }
        if (name == MainMenu) build(world);
        else BuildLevel(world, build);
    }

    /// <summary>
    /// The main menu writes the new-game progress on the very first start. A level started
    /// directly (from the command line or a test) gets the same values before it builds, so its
    /// sword, shop levels and health read what a new game has.
    /// </summary>
    private static void BuildLevel(World world, Action<World> build)
    {
        SavedProgress.InitialiseNewGame(world.Store);
        build(world);
    }
}
