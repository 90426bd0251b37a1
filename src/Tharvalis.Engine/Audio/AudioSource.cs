namespace Tharvalis.Engine;

/// <summary>
/// Plays clips from a scene object. <see cref="Play"/> (re)starts the source's own
/// <see cref="Clip"/>; <see cref="PlayOneShot"/> lays another clip over it. A source plays only
/// while it is enabled on an active object: disabling it, deactivating or destroying its object
/// stops everything it plays, and with <see cref="PlayOnEnable"/> enabling it starts the clip
/// (music sources switch this way). Playing state follows the world's unscaled clock, so it is
/// the same with or without a sound device, and pausing the game clock does not cut sounds off.
/// </summary>
public sealed class AudioSource : Component
{
    private const int MaxOneShots = 8;

    private readonly int[] shotVoices = new int[MaxOneShots];
    private readonly float[] shotScales = new float[MaxOneShots];
    private int shotCount;
    private int voice;
    private float volume = 1f;
    private bool mute;

    /// <summary>The clip <see cref="Play"/> plays.</summary>
    public AudioClip? Clip;

    /// <summary>Restart the clip at its end until stopped.</summary>
    public bool Loop;

    /// <summary>Start the clip whenever the source becomes enabled on an active object.</summary>
    public bool PlayOnEnable;

    /// <summary>Each play of an effect is up to this share higher or lower in pitch, so repeats do not sound alike (drawn from the cosmetic random numbers).</summary>
    public float PitchVariation = 0.05f;

    /// <summary>Each play of an effect is up to this share louder or softer.</summary>
    public float VolumeVariation = 0.12f;

    private readonly float[] layers = { 1f, 0f, 0f, 0f };

    /// <summary>0 to 1; values outside are clamped. Changing it changes what is playing now.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            ApplyVolumes();
        }
    }

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            ApplyVolumes();
        }
    }

    /// <summary>The clip, or a one-shot laid over it, is playing.</summary>
    public bool IsPlaying
    {
        get
        {
            if (voice == 0 && shotCount == 0) return false;
            var audio = World.Audio;
            double now = Now;
            if (voice != 0 && audio.IsPlaying(voice, now)) return true;
            for (int i = 0; i < shotCount; i++)
                if (audio.IsPlaying(shotVoices[i], now)) return true;
            return false;
        }
    }

    /// <summary>The name of <see cref="Clip"/>, or "" without one.</summary>
    public string ClipName => Clip?.Name ?? "";

    /// <summary>Starts <see cref="Clip"/> from the beginning (stopping its previous play). Does nothing while the source is not running or has no clip.</summary>
    public void Play()
    {
        if (Clip == null || !IsActiveAndEnabled) return;
        var audio = World.Audio;
        if (voice != 0) audio.Stop(voice);
        voice = 0;
        // A stretch run at once (a skipped scene) leaves its one-off sounds out; its music plays on.
        if (!Loop && World.FastForwarding) return;
        Vary(Clip, out float pitch, out float loudness);
        voice = audio.Start(Clip, Effective(1f), Loop, Now, pitch, loudness);
        if (Clip.Kind == AudioKind.Music)
            for (int i = 0; i < layers.Length; i++)
                if (layers[i] != (i == 0 ? 1f : 0f)) audio.SetStemLevel(voice, i, layers[i]);
    }

    /// <summary>
    /// Raises or lowers a layer of the music this source plays, 0 to 1 (layer 0 is the tune
    /// itself, at 1 unless lowered; higher layers start silent). The change is heard from the
    /// song's next bar line, and is kept for later plays.
    /// </summary>
    public void SetLayer(int layer, float level)
    {
        if (layer < 0 || layer >= layers.Length) throw new ArgumentOutOfRangeException(nameof(layer), layer, $"A song has layers 0 to {layers.Length - 1}.");
        level = float.IsNaN(level) ? 0f : Math.Clamp(level, 0f, 1f);
        if (layers[layer] == level) return;
        layers[layer] = level;
        if (voice != 0) World.Audio.SetStemLevel(voice, layer, level);
    }

    /// <summary>The level of a layer of the music, as last set.</summary>
    public float LayerLevel(int layer) => layers[layer];

    private void Vary(AudioClip clip, out float pitch, out float loudness)
    {
        pitch = loudness = 1f;
        if (clip.Kind != AudioKind.Effect) return;
        var random = World.CosmeticRandom;
        if (PitchVariation > 0f) pitch = 1f + random.Range(-PitchVariation, PitchVariation);
        if (VolumeVariation > 0f) loudness = 1f + random.Range(-VolumeVariation, VolumeVariation);
    }

    /// <summary>Stops the clip and every one-shot of this source.</summary>
    public void Stop()
    {
        if (voice == 0 && shotCount == 0) return;
        var audio = World.Audio;
        if (voice != 0) audio.Stop(voice);
        voice = 0;
        for (int i = 0; i < shotCount; i++) audio.Stop(shotVoices[i]);
        shotCount = 0;
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever the source plays, at <see cref="Volume"/> times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!IsActiveAndEnabled || World.FastForwarding) return;
        var audio = World.Audio;
        double now = Now;
        // Forget finished shots; when all slots still play, the oldest gives way.
        int kept = 0;
        for (int i = 0; i < shotCount; i++)
        {
            if (!audio.IsPlaying(shotVoices[i], now)) { audio.Stop(shotVoices[i]); continue; }
            shotVoices[kept] = shotVoices[i];
            shotScales[kept] = shotScales[i];
            kept++;
        }
        shotCount = kept;
        if (shotCount == MaxOneShots)
        {
            audio.Stop(shotVoices[0]);
            Array.Copy(shotVoices, 1, shotVoices, 0, MaxOneShots - 1);
            Array.Copy(shotScales, 1, shotScales, 0, MaxOneShots - 1);
            shotCount--;
        }
        float scale = float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale);
        Vary(clip, out float pitch, out float loudness);
        shotVoices[shotCount] = audio.Start(clip, Effective(scale), false, now, pitch, loudness);
        shotScales[shotCount] = scale;
        shotCount++;
    }

    public override void OnEnabled()
    {
        if (PlayOnEnable) Play();
    }

    public override void OnDisabled() => Stop();

    public override void OnDestroyed() => Stop();

    private double Now => World.Time.UnscaledTime;

    private float Effective(float scale) => mute ? 0f : Math.Clamp(volume * scale, 0f, 1f);

    private void ApplyVolumes()
    {
        if (voice == 0 && shotCount == 0) return;
        var audio = World.Audio;
        if (voice != 0) audio.SetVolume(voice, Effective(1f));
        for (int i = 0; i < shotCount; i++) audio.SetVolume(shotVoices[i], Effective(shotScales[i]));
    }
}
