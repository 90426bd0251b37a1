namespace Tharvalis.Engine;

/// <summary>
/// A component that adds fields of its own to the state dump beyond its public fields
/// (an animator adds its current state per layer and its parameters).
/// </summary>
public interface IDumpFields
{
    void AddDumpFields(IDictionary<string, object?> fields);
}
