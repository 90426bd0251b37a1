namespace Tharvalis.Engine;

/// <summary>What an animation event passes to the operation it calls.</summary>
public enum AnimationEventArgument : byte
{
    /// <summary>No argument: the operation takes none.</summary>
    None,
    Float,
    Int,
    String,

    /// <summary>An object reference, passed to a parameter of a reference type it fits.</summary>
    Object,
}
