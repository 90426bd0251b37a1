namespace Tharvalis.Engine;

/// <summary>The persisted key-value store of saved progress.</summary>
public sealed partial class SettingsStore
{
    private readonly ISettingsStorage storage;
    private readonly GameLog log;

    internal SettingsStore(ISettingsStorage storage, GameLog log)
    {
        this.storage = storage;
        this.log = log;
    }

    public void Flush() { }

    internal void FlushIfDirty() { }
}
