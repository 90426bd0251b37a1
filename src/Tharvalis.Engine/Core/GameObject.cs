using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// A scene object: name, tag, layer, its own active flag, parent and children, a transform and
/// components. It is active in the hierarchy when it and all its parents are active.
/// </summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    private readonly List<GameObject> children = new();
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private GameObject? parent;

    internal GameObject(World world, string name, long serial)
    {
        World = world;
        this.name = name;
        Serial = serial;
        Transform = new Transform(this);
    }

    public World World { get; }
    private string name;
    private string tag = Untagged;

    /// <summary>The object's name; the world's index follows a rename.</summary>
    public string Name
    {
        get => name;
        set
        {
            if (string.Equals(name, value, StringComparison.Ordinal)) return;
            var old = name;
            name = value;
            if (!IsGone) World.ObjectRenamed(this, old);
        }
    }

    /// <summary>The object's tag; the world's index follows a change.</summary>
    public string Tag
    {
        get => tag;
        set
        {
            if (string.Equals(tag, value, StringComparison.Ordinal)) return;
            var old = tag;
            tag = value;
            if (!IsGone) World.ObjectRetagged(this, old);
        }
    }

    /// <summary>Physics and lookup layer, 0 to 31.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>Creation order across the world, used for stable ordering.</summary>
    public long Serial { get; }

    public GameObject? Parent => parent;
    public IReadOnlyList<GameObject> Children => children;
    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o != null; o = o.parent)
                if (!o.activeSelf) return false;
            return !IsGone;
        }
    }

    /// <summary>Destroy was asked for; the object goes at the frame's commit point.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>The pooled template this object is a recycled instance of (null for most objects).</summary>
    public ObjectTemplate? PooledFrom { get; internal set; }

    /// <summary>Put away into its pool at this frame's commit point.</summary>
    internal bool IsReleasePending { get; set; }

    /// <summary>Destroyed and removed at a commit point.</summary>
    public bool IsGone { get; internal set; }

    /// <summary>
    /// Whether the scene-load keeps this object (music, say). Kept objects move to the next scene.
    /// </summary>
    public bool KeepAcrossLoads { get; set; }

    public string Path => parent == null ? Name : parent.Path + "/" + Name;

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsGone) return;
        bool wasActive = ActiveInHierarchy;
        activeSelf = value;
        bool isActive = ActiveInHierarchy;
        if (wasActive != isActive) World.HierarchyActivationChanged(this, isActive);
    }

    /// <summary>
    /// Moves the object under <paramref name="newParent"/> (null: to the root), as its last child.
    /// By default the local position, rotation and scale stay, so the object moves with its new
    /// parent; with <paramref name="keepWorldPosition"/> they are recomputed so that the object
    /// keeps its world position, rotation and size (exact under parents scaled alike in x and y).
    /// </summary>
    public void SetParent(GameObject? newParent, bool keepWorldPosition = false)
    {
        if (newParent == parent) return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot be its own ancestor.");
        var worldPos = Transform.Position;
        var worldEuler = Transform.EulerAngles;
        var worldScale = Transform.LossyScale;
        bool wasActive = ActiveInHierarchy;
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        if (keepWorldPosition) Transform.SetWorld(worldPos, worldEuler, worldScale);
        bool isActive = ActiveInHierarchy;
        if (wasActive != isActive) World.HierarchyActivationChanged(this, isActive);
        OnTransformChanged();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (component.HasObject) throw new InvalidOperationException("The component already belongs to an object.");
        if (IsGone) throw new InvalidOperationException($"'{Name}' is destroyed; it takes no more components.");
        component.Attach(this, World.NextSerial());
        components.Add(component);
        World.ComponentAdded(component);
        return component;
    }

    /// <summary>The first component of type T on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (int i = 0; i < components.Count; i++)
            if (type.IsInstanceOfType(components[i])) return components[i];
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        var c = GetComponent<T>();
        component = c!;
        return c != null;
    }

    /// <summary>Components of type T on this object, added to the list given.</summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t) into.Add(t);
    }

    /// <summary>The first T on this object or below it, depth first; inactive objects count when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var c = GetComponent<T>();
            if (c != null) return c;
        }
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i].GetComponentInChildren<T>(includeInactive);
            if (c != null) return c;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy) GetComponents(into);
        for (int i = 0; i < children.Count; i++) children[i].GetComponentsInChildren(into, includeInactive);
    }

    /// <summary>The first T on this object or above it.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.parent)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>
    /// The child with that name, active or not: a direct child first, else the first match
    /// deeper down; a path "A/B" takes one such step per name.
    /// </summary>
    public GameObject? FindChild(string nameOrPath) => FindChild(nameOrPath.AsSpan());

    internal GameObject? FindChild(ReadOnlySpan<char> nameOrPath)
    {
        int slash = nameOrPath.IndexOf('/');
        if (slash >= 0)
        {
            var first = FindChild(nameOrPath[..slash]);
            return first?.FindChild(nameOrPath[(slash + 1)..]);
        }
        for (int i = 0; i < children.Count; i++)
            if (nameOrPath.SequenceEqual(children[i].Name)) return children[i];
        for (int i = 0; i < children.Count; i++)
        {
            var deep = children[i].FindChild(nameOrPath);
            if (deep != null) return deep;
        }
        return null;
    }

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    internal void RemoveComponent(Component c) => components.Remove(c);

    internal void DetachFromParentForDestroy()
    {
        parent?.children.Remove(this);
        parent = null;
    }

    /// <summary>Called by the transform when position, rotation or scale changed.</summary>
    internal void OnTransformChanged()
    {
        for (int i = 0; i < components.Count; i++) components[i].TransformChanged();
        for (int i = 0; i < children.Count; i++) children[i].OnTransformChanged();
    }

    public Vector2 Position2D => Transform.Position2D;

    public override string ToString() => Path;
}

public static class GoneExtensions
{
    /// <summary>True for a null reference and for an object that was destroyed (after the commit point).</summary>
    public static bool IsGone(this GameObject? obj) => obj == null || obj.IsGone;

    /// <summary>True for a null reference and for a component whose object is gone or that was removed.</summary>
    public static bool IsGone(this Component? c) => c == null || c.IsRemoved || !c.HasObject || c.GameObject.IsGone;
}
