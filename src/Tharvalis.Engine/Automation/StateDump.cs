using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tharvalis.Engine;

/// <summary>
/// The state of a world as one JSON document, for tools and tests:
/// <code>
/// { "frame": 300, "time": 5.0, "scene": "yenisahne 3",
///   "objects": [ { "path": "Parent/Child", "name": "Child", "tag": "Untagged", "layer": "Default",
///       "active": true, "activeInHierarchy": true,
///       "position": [0, -18.5, 0], "rotation": [0, 0, 0], "scale": [1.5, 1.5, 1],
///       "components": [ { "type": "SkeletonCharacterLogic", "enabled": true,
///                         "fields": { "currenthealth": 160, "ısdead": false } } ] } ],
///   "store": { "coin": 70, "checkpoint": "CheckPoint1" },
///   "log": [ "skeleton" ] }
/// </code>
/// Objects come in creation order; "position" and "rotation" are in world space (Euler degrees),
/// "scale" is the object's own scale. A component's fields are its public instance fields and
/// readable properties of simple types (numbers, booleans, texts, enums as their names,
/// vectors as arrays) declared on its class and the classes between it and
/// <see cref="Component"/>, base classes first and each in declaration order; properties that
/// throw are left out. A component that implements <see cref="IDumpFields"/> then adds or
/// replaces fields of its own (those may also be lists, written as arrays, and maps of text keys,
/// written as objects). The store lists every key in ordinal order, the log the kept
/// lines, oldest first.
/// <para>
/// Output is stable: the same state gives the same bytes. Numbers are written in invariant
/// form and read back to the same value (a float that is not finite becomes the text "NaN",
/// "Infinity" or "-Infinity"), letters such as ı and İ are written as they are, and lines end
/// with "\n".
/// </para>
/// </summary>
public static class StateDump
{
    private static readonly JsonWriterOptions Options = new()
    {
        Indented = true,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly Dictionary<Type, DumpMember[]> MembersByType = new();
    private static readonly object Gate = new();

    private sealed class DumpMember(string name, MemberInfo member)
    {
        public readonly string Name = name;
        public readonly MemberInfo Member = member;

        public bool TryGet(object target, out object? value)
        {
            try
            {
                value = Member is FieldInfo f ? f.GetValue(target) : ((PropertyInfo)Member).GetValue(target);
                return true;
            }
            catch (TargetInvocationException)
            {
                value = null;
                return false;
            }
        }
    }

    /// <summary>The document as UTF-8 bytes.</summary>
    public static byte[] ToUtf8(World world)
    {
        using var stream = new MemoryStream();
        Write(world, stream);
        return stream.ToArray();
    }

    public static string ToJson(World world) => System.Text.Encoding.UTF8.GetString(ToUtf8(world));

    /// <summary>Writes the document to a file, replacing it.</summary>
    public static void WriteFile(World world, string path) => File.WriteAllBytes(path, ToUtf8(world));

    public static void Write(World world, Stream stream)
    {
        using var w = new Utf8JsonWriter(stream, Options);
        w.WriteStartObject();
        w.WriteNumber("frame", world.Time.FrameCount);
        WriteNumber(w, "time", world.Time.Time);
        w.WriteString("scene", world.Scenes.ActiveSceneName);

        w.WriteStartArray("objects");
        var fields = new OrderedDictionary<string, object?>(StringComparer.Ordinal);
        foreach (var o in world.Objects)
        {
            if (o.IsGone) continue;
            WriteObject(w, world, o, fields);
        }
        w.WriteEndArray();

        w.WriteStartObject("store");
        foreach (var (key, v) in world.Store.Entries)
        {
            w.WritePropertyName(key);
            switch (v.Kind)
            {
                case SettingKind.Int: w.WriteNumberValue(v.Int); break;
                case SettingKind.Float: WriteValue(w, v.Float); break;
                default: w.WriteStringValue(v.String); break;
            }
        }
        w.WriteEndObject();

        w.WriteStartArray("log");
        foreach (var line in world.Log.Lines) w.WriteStringValue(line);
        w.WriteEndArray();

        w.WriteEndObject();
        w.Flush();
    }

    private static void WriteObject(Utf8JsonWriter w, World world, GameObject o, OrderedDictionary<string, object?> fields)
    {
        w.WriteStartObject();
        w.WriteString("path", o.Path);
        w.WriteString("name", o.Name);
        w.WriteString("tag", o.Tag);
        w.WriteString("layer", world.Layers.NameOf(o.Layer));
        w.WriteBoolean("active", o.ActiveSelf);
        w.WriteBoolean("activeInHierarchy", o.ActiveInHierarchy);
        w.WritePropertyName("position");
        WriteValue(w, o.Transform.Position);
        w.WritePropertyName("rotation");
        WriteValue(w, o.Transform.EulerAngles);
        w.WritePropertyName("scale");
        WriteValue(w, o.Transform.LocalScale);

        w.WriteStartArray("components");
        foreach (var c in o.Components)
        {
            if (c.IsRemoved) continue;
            w.WriteStartObject();
            w.WriteString("type", c.GetType().Name);
            w.WriteBoolean("enabled", c.Enabled);
            fields.Clear();
            CollectFields(c, fields);
            w.WriteStartObject("fields");
            foreach (var (name, value) in fields)
            {
                w.WritePropertyName(name);
                WriteValue(w, value);
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    }

    /// <summary>The fields the dump shows for a component, in the dump's order.</summary>
    public static void CollectFields(Component c, IDictionary<string, object?> into)
    {
        foreach (var m in MembersOf(c.GetType()))
            if (m.TryGet(c, out var value)) into[m.Name] = value;
        if (c is IDumpFields extra) extra.AddDumpFields(into);
    }

    private static DumpMember[] MembersOf(Type type)
    {
        lock (Gate)
        {
            if (MembersByType.TryGetValue(type, out var cached)) return cached;
            var chain = new List<Type>();
            for (var t = type; t != null && t != typeof(Component) && t != typeof(object); t = t.BaseType) chain.Add(t);
            chain.Reverse();

            var list = new List<DumpMember>();
            const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
            foreach (var t in chain)
            {
                var declared = new List<MemberInfo>();
                foreach (var f in t.GetFields(flags))
                    if (IsSimple(f.FieldType)) declared.Add(f);
                foreach (var p in t.GetProperties(flags))
                    if (p.GetMethod is { IsPublic: true } && p.GetIndexParameters().Length == 0 && IsSimple(p.PropertyType)) declared.Add(p);
                declared.Sort(static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
                foreach (var m in declared)
                {
                    // A member that hides or overrides one of a base class takes its place.
                    int at = list.FindIndex(x => x.Name == m.Name);
                    if (at >= 0) list[at] = new DumpMember(m.Name, m);
                    else list.Add(new DumpMember(m.Name, m));
                }
            }
            var members = list.ToArray();
            MembersByType[type] = members;
            return members;
        }
    }

    private static bool IsSimple(Type t) =>
        t == typeof(string) || t == typeof(bool) || t == typeof(char) || t.IsEnum
        || t == typeof(int) || t == typeof(long) || t == typeof(short) || t == typeof(sbyte)
        || t == typeof(uint) || t == typeof(ulong) || t == typeof(ushort) || t == typeof(byte)
        || t == typeof(float) || t == typeof(double) || t == typeof(decimal)
        || t == typeof(Vector2) || t == typeof(Vector3);

    private static void WriteNumber(Utf8JsonWriter w, string name, double v)
    {
        w.WritePropertyName(name);
        WriteValue(w, v);
    }

    private static void WriteValue(Utf8JsonWriter w, object? value)
    {
        switch (value)
        {
            case null: w.WriteNullValue(); break;
            case string s: w.WriteStringValue(s); break;
            case bool b: w.WriteBooleanValue(b); break;
            case char ch: w.WriteStringValue(ch.ToString()); break;
            case Enum e: w.WriteStringValue(e.ToString()); break;
            case int i: w.WriteNumberValue(i); break;
            case long l: w.WriteNumberValue(l); break;
            case short sh: w.WriteNumberValue(sh); break;
            case sbyte sb: w.WriteNumberValue(sb); break;
            case uint ui: w.WriteNumberValue(ui); break;
            case ulong ul: w.WriteNumberValue(ul); break;
            case ushort us: w.WriteNumberValue(us); break;
            case byte by: w.WriteNumberValue(by); break;
            case float f:
                if (float.IsFinite(f)) w.WriteNumberValue(f);
                else w.WriteStringValue(NonFinite(f));
                break;
            case double d:
                if (double.IsFinite(d)) w.WriteNumberValue(d);
                else w.WriteStringValue(NonFinite(d));
                break;
            case decimal m: w.WriteNumberValue(m); break;
            case Vector2 v2:
                w.WriteRawValue("[" + Component(v2.X) + ", " + Component(v2.Y) + "]");
                break;
            case Vector3 v3:
                w.WriteRawValue("[" + Component(v3.X) + ", " + Component(v3.Y) + ", " + Component(v3.Z) + "]");
                break;
            case IEnumerable<KeyValuePair<string, object?>> map:
                w.WriteStartObject();
                foreach (var (k, v) in map)
                {
                    w.WritePropertyName(k);
                    WriteValue(w, v);
                }
                w.WriteEndObject();
                break;
            case System.Collections.IEnumerable items:
                w.WriteStartArray();
                foreach (var item in items) WriteValue(w, item);
                w.WriteEndArray();
                break;
            case IFormattable fm: w.WriteStringValue(fm.ToString(null, CultureInfo.InvariantCulture)); break;
            default: w.WriteStringValue(value.ToString()); break;
        }
    }

    /// <summary>A vector component on one line with its vector: the shortest text that reads back to the same float.</summary>
    private static string Component(float f) =>
        float.IsFinite(f) ? f.ToString("R", CultureInfo.InvariantCulture) : "\"" + NonFinite(f) + "\"";

    private static string NonFinite(double d) => double.IsNaN(d) ? "NaN" : d > 0 ? "Infinity" : "-Infinity";
}
