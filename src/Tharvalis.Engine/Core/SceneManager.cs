namespace Tharvalis.Engine;

/// <summary>A scene: a name and the builder that creates its objects in a world.</summary>
public sealed record SceneDefinition(string Name, Action<World> Build);

/// <summary>
/// The build list (scenes by index) plus extra development scenes reachable by name only.
/// A load asked for during a frame happens at that frame's commit point.
/// </summary>
public sealed class SceneManager
{
    private readonly List<SceneDefinition> buildList = new();
    private readonly Dictionary<string, SceneDefinition> byName = new(StringComparer.Ordinal);

    internal SceneDefinition? Pending { get; private set; }

    /// <summary>The name of the scene loaded last ("" before the first load).</summary>
    public string ActiveSceneName { get; internal set; } = "";

    /// <summary>The active scene's index in the build list, or -1 for a scene outside it.</summary>
    public int ActiveSceneIndex => IndexOf(ActiveSceneName);

    public IReadOnlyList<SceneDefinition> BuildList => buildList;

    /// <summary>Every scene loadable by name, the build list's and the others.</summary>
    public IReadOnlyCollection<string> Names => byName.Keys;

    /// <summary>Adds a scene to the end of the build list.</summary>
    public void AddToBuildList(SceneDefinition scene)
    {
        Register(scene);
        buildList.Add(scene);
    }

    /// <summary>Makes a scene loadable by name without giving it an index.</summary>
    public void Register(SceneDefinition scene)
    {
        if (!byName.TryAdd(scene.Name, scene))
            throw new ArgumentException($"A scene named '{scene.Name}' is registered already.", nameof(scene));
    }

    public bool Exists(string name) => byName.ContainsKey(name);

    public int IndexOf(string name)
    {
        for (int i = 0; i < buildList.Count; i++)
            if (buildList[i].Name == name) return i;
        return -1;
    }

    public SceneDefinition Get(string name) =>
        byName.TryGetValue(name, out var s) ? s : throw new ArgumentException($"There is no scene named '{name}'.", nameof(name));

    public SceneDefinition Get(int index) =>
        index >= 0 && index < buildList.Count
            ? buildList[index]
            : throw new ArgumentOutOfRangeException(nameof(index), index, $"There is no scene with build index {index} (the build list has {buildList.Count}).");

    /// <summary>Loads the scene at the end of this frame (its commit point). A later request in the same frame wins.</summary>
    public void LoadScene(string name) => Pending = Get(name);

    /// <summary>Loads the scene with that build index at the end of this frame.</summary>
    public void LoadScene(int index) => Pending = Get(index);

    internal void Request(SceneDefinition scene) => Pending = scene;

    internal void ClearPending() => Pending = null;
}
