using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tharvalis.Engine;

/// <summary>
/// The registry of the game's class-wide fields (global flags, static instances). It records
/// every static field of the registered assemblies as it stands after the class starts, and
/// puts them all back on <see cref="ResetAll"/>, so each test and each fresh run of the game
/// starts from the initial values. Scene loads do not touch them.
/// <para>
/// Register an assembly before anything changes its fields (the test assembly does it as it
/// loads): what is recorded is the value at registration. A field is put back to the object it
/// first held, not to a copy, so a list kept in a static field keeps its contents; read-only
/// fields and fields of generic types are left alone.
/// </para>
/// </summary>
public static class StaticFields
{
    private static readonly List<(FieldInfo Field, object? Initial)> Recorded = new();
    private static readonly HashSet<Assembly> Registered = new();
    private static readonly object Gate = new();

    /// <summary>Records the initial values of every writable static field in the assembly (once per assembly).</summary>
    public static void Register(Assembly assembly)
    {
        lock (Gate)
        {
            if (!Registered.Add(assembly)) return;
            foreach (var type in assembly.GetTypes())
            {
                if (type.IsGenericTypeDefinition || type.IsInterface) continue;
                if (type.IsDefined(typeof(CompilerGeneratedAttribute), false)) continue;
                // Reading a field runs its class's static constructor first, so each value is the
                // one its initialiser gives. Classes with only read-only statics (the caches of
                // rigs, clips and sounds) are left unbuilt until the game first needs them.
                foreach (var f in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (f.IsLiteral || f.IsInitOnly) continue;
                    if (f.IsDefined(typeof(CompilerGeneratedAttribute), false) && !f.Name.Contains("BackingField")) continue;
                    Recorded.Add((f, f.GetValue(null)));
                }
            }
        }
    }

    /// <summary>Every registered static field back to its initial value.</summary>
    public static void ResetAll()
    {
        lock (Gate)
        {
            foreach (var (field, initial) in Recorded) field.SetValue(null, initial);
        }
    }

    /// <summary>Whether the assembly's fields are recorded.</summary>
    public static bool IsRegistered(Assembly assembly)
    {
        lock (Gate) return Registered.Contains(assembly);
    }

    /// <summary>The assemblies registered so far.</summary>
    internal static Assembly[] Assemblies()
    {
        lock (Gate) return Registered.ToArray();
    }

    public static int Count
    {
        get { lock (Gate) return Recorded.Count; }
    }
}
