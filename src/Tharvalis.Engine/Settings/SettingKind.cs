namespace Tharvalis.Engine;

/// <summary>The kind of value a settings-store key holds.</summary>
public enum SettingKind : byte
{
    Int,
    Float,
    String,
}
