using System.Linq.Expressions;
using System.Reflection;
using Tharvalis.Engine;

namespace Tharvalis.Game;

/// <summary>
/// Reads a public boolean field of a component whose class is given by the scene (the lift's
/// "candecrease"): the getter is compiled once per class, so reading it each frame costs a call.
/// </summary>
internal sealed class BoolFieldReader
{
    private readonly string field;
    private Type? type;
    private Func<Component, bool>? getter;

    public BoolFieldReader(string field) => this.field = field;

    /// <summary>The field's value, or false when the component is missing, gone or has no such field.</summary>
    public bool Read(Component? c)
    {
        if (c == null || c.IsRemoved) return false;
        var t = c.GetType();
        if (t != type)
        {
            type = t;
            getter = Compile(t, field);
        }
        return getter != null && getter(c);
    }

    private static Func<Component, bool>? Compile(Type t, string name)
    {
        var f = t.GetField(name, BindingFlags.Public | BindingFlags.Instance);
        if (f == null || f.FieldType != typeof(bool)) return null;
        var p = Expression.Parameter(typeof(Component), "c");
        return Expression.Lambda<Func<Component, bool>>(Expression.Field(Expression.Convert(p, t), f), p).Compile();
    }
}
