namespace Tharvalis.Engine;

/// <summary>What the advert service reports when its initialisation completes.</summary>
public sealed class InitializationStatus(bool isReady, string description)
{
    public bool IsReady { get; } = isReady;

    public string Description { get; } = description;

    public override string ToString() => (IsReady ? "ready: " : "not ready: ") + Description;
}
