/*
 * Decides once per type how its values are copied, and builds the code that finishes such a copy.
 * For looks the type up in a cache; on a miss Make tests it against an ordered list of cases. Fix
 * then works on a shallow copy, whose references still point at the originals, and swaps each for
 * what the cloner returns. Structs holding references get emitted fixers of their own, called from
 * objects, arrays and enclosing structs. Because plans and field checks are cached, UseCustom and
 * CopyAssembly must run before the first For of a type they affect.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Tharvalis.Engine;

internal enum CloneKind
{
    Object,
    Array,
    /// <summary>
    /// Elements hold nothing to put right, so the shallow copy is already complete: string[],
    /// int[,] or SettingValue[], whose fields are an enum, two numbers and a string.
    /// </summary>
    ArrayOfValues,
    Share,
    Refuse,
    Delegate,
    Custom,
}

/// <summary>
/// How one type is copied: shared, refused, or copied field by field, with a fix-up made once
/// per type (generated code, so a copy costs a field write, not a reflection call) that replaces
/// each reference of the shallow copy by the reference's copy.
/// </summary>
internal sealed class ClonePlan
{
    private static readonly ConcurrentDictionary<Type, ClonePlan> Plans = new();
    /// <summary>
    /// Looked up by exact type, so a registration does not cover derived types.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Func<object, GraphCloner, object>> Customs = new();
    private static readonly ConcurrentDictionary<Assembly, bool> CopiedAssemblies = new();
    /// <summary>
    /// MemberwiseClone is protected, so it is bound by reflection once, as an open delegate that
    /// takes the instance as its argument.
    /// </summary>
    private static readonly Func<object, object> Memberwise =
        (Func<object, object>)typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!
            .CreateDelegate(typeof(Func<object, object>));
    private static readonly MethodInfo CopyFieldMethod = typeof(GraphCloner).GetMethod(nameof(GraphCloner.CopyField))!;

    public CloneKind Kind { get; private init; }
    /// <summary>
    /// Writes into the object it is given, so it must get the shallow copy; run on an original it
    /// would redirect the original's own references. Null when there is nothing to put right.
    /// </summary>
    public Action<object, GraphCloner>? Fix { get; private init; }
    public Action<object>? Rehash { get; private init; }
    public Func<object, GraphCloner, object>? Custom { get; private init; }

    public static object ShallowCopy(object o) => Memberwise(o);

    public static ClonePlan For(Type type) => Plans.GetOrAdd(type, Make);

    /// <summary>Objects of <paramref name="type"/> are copied by <paramref name="copy"/> (the engine's own services).</summary>
    public static void UseCustom(Type type, Func<object, GraphCloner, object> copy) => Customs[type] = copy;

    /// <summary>The types of <paramref name="assembly"/> are copied with the world (the game's own assemblies).</summary>
    public static void CopyAssembly(Assembly assembly) => CopiedAssemblies[assembly] = true;

    private static bool IsCopiedAssembly(Assembly a)
    {
        if (a == typeof(object).Assembly || a == typeof(ClonePlan).Assembly || a == typeof(nkast.Aether.Physics2D.Dynamics.World).Assembly) return true;
        if (CopiedAssemblies.ContainsKey(a)) return true;
        string? name = a.GetName().Name;
        return name != null && (name == "System.Collections" || name == "System.Runtime" || name == "System.Collections.Concurrent"
            || StaticFields.IsRegistered(a));
    }

    private static ClonePlan Make(Type type)
    {
        // The order of the tests matters: a registered copier wins even over a type that would be
        // shared or refused.
        if (Customs.TryGetValue(type, out var custom)) return new ClonePlan { Kind = CloneKind.Custom, Custom = custom };
        if (IsShared(type)) return new ClonePlan { Kind = CloneKind.Share };
        if (IsRefused(type)) return new ClonePlan { Kind = CloneKind.Refuse };
        // Has to come before the field-by-field case, since delegates carry instance fields and
        // would otherwise pass as plain objects.
        if (typeof(Delegate).IsAssignableFrom(type)) return new ClonePlan { Kind = CloneKind.Delegate };
        if (type.IsArray)
        {
            var element = type.GetElementType()!;
            if (!NeedsFix(element)) return new ClonePlan { Kind = CloneKind.ArrayOfValues };
            // The array fixers cast to a one-dimensional, zero-based array, a cast that fails for
            // a multi-dimensional one. So object[,] is refused, while int[,] has already left as
            // an array of values.
            if (!type.IsSZArray) return new ClonePlan { Kind = CloneKind.Refuse };
            return new ClonePlan { Kind = CloneKind.Array, Fix = element.IsValueType ? StructArrayFix(element) : FixReferenceArray };
        }
        // With no fields there is nothing to copy. A bare lock object made with new object() ends
        // here, so original and copy hold the same instance.
        if (!HasInstanceFields(type) && !type.IsValueType) return new ClonePlan { Kind = CloneKind.Share };
        // NeedsFix is true for every class, so Fix is null here only for a boxed value without
        // references; a class with only numbers gets a fixer that just returns.
        return new ClonePlan
        {
            Kind = CloneKind.Object,
            Fix = NeedsFix(type) ? ObjectFix(type) : null,
            Rehash = HashedCollections.RehashFor(type),
        };
    }

    private static bool IsShared(Type t)
    {
        if (t == typeof(string) || t.IsPointer || t.IsPrimitive || t.IsEnum) return true;
        if (typeof(MemberInfo).IsAssignableFrom(t) || typeof(Assembly).IsAssignableFrom(t) || typeof(Module).IsAssignableFrom(t)) return true;
        if (t.Assembly == typeof(object).Assembly || t.Assembly.GetName().Name == "System.Collections")
        {
            // The library's comparers and encodings hold no state of a run (and are often compared by identity).
            if (typeof(System.Text.Encoding).IsAssignableFrom(t)) return true;
            foreach (var i in t.GetInterfaces())
            {
                if (!i.IsGenericType) { if (i == typeof(System.Collections.IEqualityComparer) || i == typeof(System.Collections.IComparer)) return true; continue; }
                var g = i.GetGenericTypeDefinition();
                if (g == typeof(IEqualityComparer<>) || g == typeof(IComparer<>)) return true;
            }
        }
        // An array is judged by its innermost element: int[][] by int.
        var element = t;
        while (element.IsArray) element = element.GetElementType()!;
        // A type from an assembly that is not copied stays shared, and so does a generic type with
        // an argument from one. Only direct arguments are checked: for a list of lists of such a
        // type the outer list is copied, and the inner list is shared through its own plan.
        return !IsCopiedAssembly(element.Assembly) || (element.IsGenericType && !AllArgumentsCopied(element));
    }

    private static bool AllArgumentsCopied(Type generic)
    {
        // A library collection of the window's objects is the window's own.
        foreach (var a in generic.GetGenericArguments())
            if (!a.IsPrimitive && !a.IsEnum && a != typeof(string) && !a.IsGenericParameter && !IsCopiedAssembly(a.Assembly)) return false;
        return true;
    }

    /// <summary>
    /// Tested after IsShared, so a stream class from an assembly that is not copied is shared, not
    /// refused. SaveWriter holds a ManualResetEventSlim; SettingsStore.CopyInMemory gets by without
    /// copying it, as it constructs a new store.
    /// </summary>
    private static bool IsRefused(Type t) =>
        typeof(Thread).IsAssignableFrom(t) || typeof(Task).IsAssignableFrom(t) || typeof(WaitHandle).IsAssignableFrom(t)
        || typeof(Stream).IsAssignableFrom(t) || typeof(System.Runtime.InteropServices.SafeHandle).IsAssignableFrom(t)
        || t == typeof(ManualResetEventSlim) || t == typeof(SemaphoreSlim) || t == typeof(CancellationTokenSource)
        || typeof(WeakReference).IsAssignableFrom(t) || (t.IsGenericType && (t.GetGenericTypeDefinition() == typeof(WeakReference<>)
            || t.GetGenericTypeDefinition() == typeof(ConditionalWeakTable<,>)));

    private static IEnumerable<FieldInfo> InstanceFields(Type type)
    {
        // Reflection on a derived type leaves out the private fields of its bases, so each level
        // is asked for its own declared fields.
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                yield return f;
    }

    private static bool HasInstanceFields(Type type)
    {
        foreach (var _ in InstanceFields(type)) return true;
        return false;
    }

    private static readonly ConcurrentDictionary<Type, bool> NeedsFixCache = new();

    /// <summary>A value of this type holds references (so a copy of it must be put right).</summary>
    private static bool NeedsFix(Type t) => NeedsFixCache.GetOrAdd(t, static t =>
    {
        // Primitives must be answered before the field walk, because Int32 itself has an Int32
        // field and the recursion would not end. Strings are immutable, so their reference can
        // stay.
        if (t.IsPrimitive || t.IsEnum || t.IsPointer || t == typeof(string)) return false;
        if (!t.IsValueType) return true;
        if (t.IsByRefLike) return false;
        foreach (var f in InstanceFields(t))
            if (NeedsFix(f.FieldType)) return true;
        return false;
    });

    private static void FixReferenceArray(object copy, GraphCloner cloner)
    {
        // Arrays of references are covariant: every one is an object[] to read and write.
        var a = (object?[])copy;
        for (int i = 0; i < a.Length; i++)
        {
            var v = a[i];
            if (v != null) a[i] = cloner.Copy(v);
        }
    }

    // ---------------------------------------------------------------- generated fix-ups

    private delegate void RefFix<T>(ref T value, GraphCloner cloner);

    private static readonly ConcurrentDictionary<Type, DynamicMethod> StructFixers = new();

    private static Action<object, GraphCloner> ObjectFix(Type type)
    {
        // skipVisibility lets the emitted code reach private fields and non-public types.
        var dm = new DynamicMethod("fix_" + type.Name, typeof(void), new[] { typeof(object), typeof(GraphCloner) }, typeof(ClonePlan).Module, skipVisibility: true);
        var il = dm.GetILGenerator();
        if (type.IsValueType)
        {
            // A boxed value: put right the value inside the box.
            il.Emit(OpCodes.Ldarg_0);
            // Unbox leaves a pointer into the box, so the fixer's writes land in the copy itself
            // and not in a value taken out of it.
            il.Emit(OpCodes.Unbox, type);
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Call, StructFixer(type));
        }
        else
        {
            foreach (var f in InstanceFields(type))
            {
                if (!NeedsFix(f.FieldType)) continue;
                il.Emit(OpCodes.Ldarg_0);
                il.Emit(OpCodes.Castclass, type);
                EmitFieldFix(il, f);
            }
        }
        il.Emit(OpCodes.Ret);
        return (Action<object, GraphCloner>)dm.CreateDelegate(typeof(Action<object, GraphCloner>));
    }

    /// <summary>With the owner (an object reference or a managed pointer to a value) on the stack, puts its field right.</summary>
    private static void EmitFieldFix(ILGenerator il, FieldInfo f)
    {
        if (f.FieldType.IsValueType)
        {
            // Loads the field's address, not its value, so the nested struct is put right in
            // place.
            il.Emit(OpCodes.Ldflda, f);
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Call, StructFixer(f.FieldType));
            return;
        }
        // Stfld needs the owner again after Ldfld has used it up. The stack runs: owner, owner;
        // owner, value; owner, value, cloner; owner, copy; then empty.
        il.Emit(OpCodes.Dup);
        il.Emit(OpCodes.Ldfld, f);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Call, CopyFieldMethod);
        il.Emit(OpCodes.Castclass, f.FieldType);
        il.Emit(OpCodes.Stfld, f);
    }

    /// <summary>
    /// A struct field that is itself a struct with references asks for its own fixer while this one
    /// is emitted. That recursion ends because a struct cannot contain itself by value.
    /// </summary>
    private static DynamicMethod StructFixer(Type type) => StructFixers.GetOrAdd(type, static type =>
    {
        var dm = new DynamicMethod("fixv_" + type.Name, typeof(void), new[] { type.MakeByRefType(), typeof(GraphCloner) }, typeof(ClonePlan).Module, skipVisibility: true);
        var il = dm.GetILGenerator();
        foreach (var f in InstanceFields(type))
        {
            if (!NeedsFix(f.FieldType)) continue;
            // The argument is already a managed pointer to the struct, so unlike in ObjectFix no
            // cast is needed.
            il.Emit(OpCodes.Ldarg_0);
            EmitFieldFix(il, f);
        }
        il.Emit(OpCodes.Ret);
        return dm;
    });

    private static Action<object, GraphCloner> StructArrayFix(Type element)
    {
        // The element type is known only at run time, so the generic loop is closed over it by
        // reflection once, when the plan is made; later copies go through delegates. The fixer
        // travels as a plain Delegate because RefFix of that type cannot be named here.
        var run = typeof(ClonePlan).GetMethod(nameof(FixStructArray), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(element);
        var fixer = StructFixer(element).CreateDelegate(typeof(RefFix<>).MakeGenericType(element));
        var call = (Action<object, GraphCloner, Delegate>)run.CreateDelegate(typeof(Action<object, GraphCloner, Delegate>));
        return (copy, cloner) => call(copy, cloner, fixer);
    }

    private static void FixStructArray<T>(object copy, GraphCloner cloner, Delegate fixer)
    {
        var a = (T[])copy;
        var fix = (RefFix<T>)fixer;
        // Passing the element by reference makes the fixer change the array slot; by value the
        // change would be lost.
        for (int i = 0; i < a.Length; i++) fix(ref a[i], cloner);
    }
}
