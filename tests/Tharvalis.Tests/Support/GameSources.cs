namespace Tharvalis.Tests;

/// <summary>The game's own source files, found from the test's folder up to the repository.</summary>
internal static class GameSources
{
    public static string RepositoryRoot
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Tharvalis.slnx"))) return dir.FullName;
            throw new InvalidOperationException("no Tharvalis.slnx above " + AppContext.BaseDirectory);
        }
    }

    public static string GameFolder => Path.Combine(RepositoryRoot, "src", "Tharvalis.Game");

    /// <summary>Every C# file of the Game project (not its build output).</summary>
    public static IEnumerable<string> GameFiles()
    {
        string root = GameFolder;
        foreach (var f in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            string rel = Path.GetRelativePath(root, f);
            if (rel.StartsWith("bin" + Path.DirectorySeparatorChar) || rel.StartsWith("obj" + Path.DirectorySeparatorChar)) continue;
            yield return f;
        }
    }
}
