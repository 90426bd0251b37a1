namespace Tharvalis.Engine;

/// <summary>A named sound an audio source can play; its samples are made from the recipe by the host.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, SoundRecipe recipe)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Recipe = recipe ?? throw new ArgumentNullException(nameof(recipe));
    }

    public string Name { get; }

    public SoundRecipe Recipe { get; }

    public AudioKind Kind => Recipe.Kind;

    /// <summary>Seconds one play lasts.</summary>
    public float Length => Recipe.Length;

    public override string ToString() => Name;
}
