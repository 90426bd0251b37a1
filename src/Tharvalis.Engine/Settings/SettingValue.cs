using System.Globalization;

namespace Tharvalis.Engine;

/// <summary>One value of the settings store: a 32-bit integer, a 32-bit float or a text.</summary>
public readonly struct SettingValue : IEquatable<SettingValue>
{
    private readonly int intValue;
    private readonly float floatValue;
    private readonly string? text;

    private SettingValue(SettingKind kind, int i, float f, string? s)
    {
        Kind = kind;
        intValue = i;
        floatValue = f;
        text = s;
    }

    public SettingKind Kind { get; }

    /// <summary>The integer; 0 for a value of another kind.</summary>
    public int Int => Kind == SettingKind.Int ? intValue : 0;

    /// <summary>The float; 0 for a value of another kind.</summary>
    public float Float => Kind == SettingKind.Float ? floatValue : 0f;

    /// <summary>The text; "" for a value of another kind.</summary>
    public string String => Kind == SettingKind.String ? text ?? "" : "";

    public static SettingValue OfInt(int value) => new(SettingKind.Int, value, 0f, null);

    public static SettingValue OfFloat(float value) => new(SettingKind.Float, 0, value, null);

    /// <summary>A text value; null is stored as the empty text.</summary>
    public static SettingValue OfString(string? value) => new(SettingKind.String, 0, 0f, value ?? "");

    /// <summary>Same kind and same value; floats compare bit for bit (so NaN equals NaN and 0 differs from -0).</summary>
    public bool Equals(SettingValue other) => Kind == other.Kind && Kind switch
    {
        SettingKind.Int => intValue == other.intValue,
        SettingKind.Float => BitConverter.SingleToInt32Bits(floatValue) == BitConverter.SingleToInt32Bits(other.floatValue),
        _ => string.Equals(text, other.text, StringComparison.Ordinal),
    };

    public override bool Equals(object? obj) => obj is SettingValue v && Equals(v);

    public override int GetHashCode() => Kind switch
    {
        SettingKind.Int => HashCode.Combine(Kind, intValue),
        SettingKind.Float => HashCode.Combine(Kind, BitConverter.SingleToInt32Bits(floatValue)),
        _ => HashCode.Combine(Kind, StringComparer.Ordinal.GetHashCode(text ?? "")),
    };

    public static bool operator ==(SettingValue a, SettingValue b) => a.Equals(b);

    public static bool operator !=(SettingValue a, SettingValue b) => !a.Equals(b);

    public override string ToString() => Kind switch
    {
        SettingKind.Int => intValue.ToString(CultureInfo.InvariantCulture),
        SettingKind.Float => floatValue.ToString("R", CultureInfo.InvariantCulture) + "f",
        _ => "\"" + text + "\"",
    };
}
