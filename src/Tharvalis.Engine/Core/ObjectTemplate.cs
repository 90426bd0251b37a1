namespace Tharvalis.Engine;

/// <summary>
/// A stored object: a factory that fills a fresh root object with its components and children.
/// Instances are named after the template with "(Clone)" appended and start active or inactive
/// as the template says.
/// </summary>
public sealed class ObjectTemplate
{
    private readonly Action<GameObject> build;

    public ObjectTemplate(string name, Action<GameObject> build, bool active = true)
    {
        Name = name;
        this.build = build;
        Active = active;
    }

    public string Name { get; }
    public bool Active { get; }

    /// <summary>
    /// Instances are recycled: one destroyed is switched off and kept, and a later instantiation
    /// takes it back (see <see cref="World"/>'s pools). For self-contained short effects whose
    /// components replay when enabled again.
    /// </summary>
    public bool Pooled { get; init; }

    internal void Build(GameObject root) => build(root);
}
