namespace Tharvalis.Engine;

/// <summary>Where the settings store keeps its data between runs.</summary>
public partial interface ISettingsStorage
{
}

/// <summary>Keeps the data in memory only (tests).</summary>
public sealed partial class MemoryStorage : ISettingsStorage
{
}
