using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tharvalis.Desktop;

/// <summary>
/// Has the runtime compile the methods of the window's own classes (the loop, the input, the
/// drawing, the fonts) on another thread while the window opens, so that the first frame does
/// not wait for their compilation. Nothing is run: only compiled.
/// </summary>
internal static class MethodWarmUp
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>Compiles every method of the classes and of the classes inside them (lambdas, iterators), generic ones left out.</summary>
    public static void Compile(IEnumerable<Type> types)
    {
        foreach (var type in types) CompileType(type);
    }

    private static void CompileType(Type type)
    {
        if (type.ContainsGenericParameters) return;
        foreach (var method in type.GetMethods(Declared)) Compile(method);
        foreach (var ctor in type.GetConstructors(Declared)) Compile(ctor);
        foreach (var nested in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic)) CompileType(nested);
    }

    private static void Compile(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters) return;
        if ((method.Attributes & MethodAttributes.PinvokeImpl) != 0) return;
        if ((method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException or BadImageFormatException or TypeLoadException)
        {
            // Compiled when it is first called instead.
        }
    }
}
