namespace Tharvalis.Engine;

/// <summary>Which volume a clip answers to: sound effects or music.</summary>
public enum AudioKind
{
    Effect,
    Music,
}
