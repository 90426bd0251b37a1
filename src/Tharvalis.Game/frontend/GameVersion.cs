using System.Reflection;

namespace Tharvalis.Game.Frontend;

/// <summary>The game's version, as the build sets it once for every project (the menu and --version show it).</summary>
public static class GameVersion
{
    public static readonly string Text =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(GameVersion).Assembly.GetName().Version?.ToString(3)
        ?? "0.0.0";
}
