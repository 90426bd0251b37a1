namespace Tharvalis.Engine;

/// <summary>
/// The storage a copied world's progress switches to when its game switches (a profile chosen,
/// a demo ending, in a replayed world): it reads what the storage holds, and saves nowhere.
/// </summary>
internal sealed class UnsavedStorage(ISettingsStorage source) : ISettingsStorage
{
    public string Description => source.Description + " (read only)";

    public IReadOnlyDictionary<string, SettingValue> Load() => source.Load();

    public IReadOnlyDictionary<string, SettingValue> Load(List<LoadNote> notes) => source.Load(notes);

    public void Save(IReadOnlyDictionary<string, SettingValue> entries) { }

    public string? KeepAside() => null;
}
