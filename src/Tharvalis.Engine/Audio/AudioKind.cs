namespace Tharvalis.Engine;

/// <summary>Which volume a clip answers to: sound effects, music, or the sound of a place (heard with the effects, and looping seamlessly).</summary>
public enum AudioKind
{
    Effect,
    Music,
    Ambience,
}
