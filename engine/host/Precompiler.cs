using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tobrel.Engine;

/// <summary>Compiles code before its first call, so that the first scene to run it does not wait for the compiler.</summary>
public static class Precompiler
{
    const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>
    /// Compiles every method and instance constructor of the assembly that has code of its own and needs no type arguments. It runs
    /// nothing, not even a static constructor. Where precompiled code exists, the runtime only readies it.
    /// </summary>
    public static void Prepare(Assembly assembly)
    {
        foreach (Type type in assembly.GetTypes())
            Prepare(type);
    }

    internal static void Prepare(Type type)
    {
        if (type.ContainsGenericParameters)
            return;
        foreach (MethodBase method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
        {
            if (HasCode(method))
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
    }

    static bool HasCode(MethodBase method) =>
        !method.IsAbstract && !method.ContainsGenericParameters && !(method.IsStatic && method.IsConstructor)
        && (method.Attributes & MethodAttributes.PinvokeImpl) == 0
        && (method.MethodImplementationFlags & MethodImplAttributes.CodeTypeMask) == MethodImplAttributes.IL
        && (method.MethodImplementationFlags & MethodImplAttributes.InternalCall) == 0;
}
