/*
 * Builds a new object by reflection on each call, caching nothing, and runs its OnSingletonInit
 * before returning it.
 */
using System.Reflection;

namespace Pelbo.Extend;

/// <summary>Makes <see cref="Singleton{T}"/> objects, whose constructors are hidden from everyone else.</summary>
public static class SingletonCreator
{
    public static T CreateSingleton<T>() where T : Singleton<T>
    {
        // A public constructor, even the implicit default one, is not found here.
        var constructor = Array.Find(
            typeof(T).GetConstructors(BindingFlags.Instance | BindingFlags.NonPublic),
            static c => c.GetParameters().Length == 0);
        if (constructor == null) throw new InvalidOperationException("Non-Public Constructor() not found! in " + typeof(T).Name);
        // A constructor's own exception arrives wrapped in TargetInvocationException.
        var created = (T)constructor.Invoke(null);
        created.OnSingletonInit();
        return created;
    }
}
