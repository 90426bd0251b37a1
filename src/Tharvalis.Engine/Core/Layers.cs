namespace Tharvalis.Engine;

/// <summary>The 32 named layers of objects; physics masks and the collision matrix use their numbers.</summary>
public sealed class Layers
{
    public const int Count = 32;
    public const int Default = 0;

    private readonly string[] names = new string[Count];

    public Layers()
    {
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
    }

    public void Define(int layer, string name)
    {
        if (layer < 0 || layer >= Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are numbered 0 to 31.");
        names[layer] = name;
    }

    public string NameOf(int layer) => layer >= 0 && layer < Count && names[layer] != null ? names[layer] : layer.ToString();

    /// <summary>The number of the layer of that name.</summary>
    public int this[string name]
    {
        get
        {
            for (int i = 0; i < Count; i++)
                if (names[i] == name) return i;
            throw new ArgumentException($"There is no layer named '{name}'.", nameof(name));
        }
    }

    /// <summary>The mask with the named layers' bits set.</summary>
    public int Mask(params string[] layerNames)
    {
        int m = 0;
        foreach (var n in layerNames) m |= 1 << this[n];
        return m;
    }
}
