using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kitchen.Bench;

/// <summary>
/// Compiles every method of the game's assemblies before the orders, as fully optimised as the
/// bench runs them. A customer's order can take a code path the warm-up order never took (another
/// kind of order sentence); without this its one-off compilation would be timed as a hitch of the
/// order. Methods of open generic types and open generic methods compile when first used.
/// </summary>
public static class Precompiled
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>How many methods and constructors were compiled.</summary>
    public static int Compile(params Assembly[] assemblies)
    {
        int compiled = 0;
        foreach (Assembly assembly in assemblies)
            foreach (Type type in assembly.GetTypes())
            {
                if (type.ContainsGenericParameters) continue;
                foreach (MethodBase method in type.GetMethods(Declared))
                    if (Compile(method)) compiled++;
                foreach (MethodBase constructor in type.GetConstructors(Declared))
                    if (Compile(constructor)) compiled++;
            }
        return compiled;
    }

    static bool Compile(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() == null) return false;
        RuntimeHelpers.PrepareMethod(method.MethodHandle);
        return true;
    }
}
