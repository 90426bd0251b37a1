namespace Tharvalis.Engine;

/// <summary>Plays the sounds of the audio model (the desktop host's mixer, or silence).</summary>
public partial interface IAudioBackend
{
}

/// <summary>Plays nothing.</summary>
public sealed partial class SilentAudio : IAudioBackend
{
}
