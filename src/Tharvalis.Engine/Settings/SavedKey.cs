namespace Tharvalis.Engine;

/// <summary>
/// What the game knows of one of its saved keys: the kind of value it holds and the value a new
/// game starts it with (null for a key a new game leaves unwritten).
/// </summary>
public readonly record struct SavedKey(SettingKind Kind, SettingValue? NewGame);
