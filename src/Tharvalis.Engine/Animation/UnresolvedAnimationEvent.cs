namespace Tharvalis.Engine;

/// <summary>A clip event that no component of the animator's object can take.</summary>
public sealed record UnresolvedAnimationEvent(string ObjectPath, AnimationClip Clip, AnimationEvent Event)
{
    public string Message =>
        $"clip '{Clip.Name}' calls '{Event.FunctionName}' at {Event.Time.ToString(System.Globalization.CultureInfo.InvariantCulture)} s " +
        $"({Event.ArgumentText}), but no component of '{ObjectPath}' has that operation";

    public override string ToString() => Message;
}
