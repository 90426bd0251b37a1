namespace Tharvalis.Engine;

/// <summary>
/// A named sound an audio source can play: a recipe (effects, beds of ambience) or a
/// <see cref="Engine.Song"/> (music). Its samples are made by the host, off the frame, and
/// only when a sound device wants them; a song is not even written out until then.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<Song>? song;

    public AudioClip(string name, SoundRecipe recipe)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Recipe = recipe ?? throw new ArgumentNullException(nameof(recipe));
        Kind = recipe.Kind;
    }

    /// <summary>A piece of music, composed by <paramref name="compose"/> the first time it is needed.</summary>
    public AudioClip(string name, Func<Song> compose)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(compose);
        Name = name;
        song = new Lazy<Song>(compose, LazyThreadSafetyMode.ExecutionAndPublication);
        Kind = AudioKind.Music;
    }

    public string Name { get; }

    /// <summary>The recipe of an effect or a bed of ambience; null for a song.</summary>
    public SoundRecipe? Recipe { get; }

    /// <summary>The song of a piece of music; null for a recipe.</summary>
    public Song? Song => song?.Value;

    public AudioKind Kind { get; }

    /// <summary>Seconds one play lasts (one time round for music).</summary>
    public float Length => Recipe?.Length ?? Song!.Length;

    /// <summary>Sample rate music is made at: half the effects', which music does not miss and memory does.</summary>
    public const int MusicRate = 22050;

    public const int EffectRate = 44100;

    /// <summary>Makes the samples (slow for songs: call it off the frame).</summary>
    public ClipSamples Render()
    {
        if (Recipe != null)
        {
            int rate = Recipe.Kind == AudioKind.Ambience ? MusicRate : EffectRate;
            return new ClipSamples(rate, new[] { ClipSamples.ToPcm16(SoundSynth.Render(Recipe, rate)) });
        }
        return Song!.Render(MusicRate);
    }

    public override string ToString() => Name;
}
