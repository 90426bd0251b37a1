namespace Tharvalis.Engine;

/// <summary>The name a sequence is known by when none is given: the iterator method's name.</summary>
internal static class SequenceNames
{
    private static readonly Dictionary<Type, string> Cache = new();
    private static readonly object Gate = new();

    public static string Of(IEnumerator<Wait> body)
    {
        var type = body.GetType();
        lock (Gate)
        {
            if (Cache.TryGetValue(type, out var name)) return name;
            name = FromIteratorType(type.Name);
            Cache[type] = name;
            return name;
        }
    }

    /// <summary>"&lt;Fight&gt;d__3" is Fight; a local function's "&lt;&lt;Outer&gt;g__Inner|2_0&gt;d" is Inner; any other type keeps its name.</summary>
    internal static string FromIteratorType(string typeName)
    {
        if (typeName.Length < 3 || typeName[0] != '<') return typeName;
        int close = typeName.LastIndexOf('>');
        if (close <= 1) return typeName;
        var inner = typeName[1..close];
        int local = inner.IndexOf("g__", StringComparison.Ordinal);
        if (local >= 0)
        {
            int bar = inner.IndexOf('|', local);
            return bar > local ? inner[(local + 3)..bar] : inner[(local + 3)..];
        }
        int end = inner.IndexOf('>');
        return end >= 0 ? inner[..end] : inner;
    }
}
