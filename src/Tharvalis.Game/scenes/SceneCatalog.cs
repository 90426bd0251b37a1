namespace Tharvalis.Game.Scenes;

/// <summary>Wires each scene file's builder into <see cref="GameScenes"/>; every scene file adds its line here.</summary>
internal static class SceneCatalog
{
    private static bool done;

    public static void EnsureRegistered()
    {
        if (done) return;
        done = true;
        GameScenes.SetBuilder(GameScenes.MainMenu, Menu.MainMenuScene.Build);
        GameScenes.SetBuilder(GameScenes.Episode1Arena, Arena.ArenaScene.Build);
        GameScenes.AddDevelopmentScene(SandboxScene.Name, SandboxScene.Build);
    }
}
