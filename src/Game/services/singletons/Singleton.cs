namespace Pelbo.Extend;

/// <summary>
/// A plain object made once, on first access, through its parameterless non-public constructor;
/// <see cref="OnSingletonInit"/> runs right after. <see cref="Dispose"/> forgets it, so the next
/// access makes a new one. The creation is locked, as the platform may ask from another thread.
/// </summary>
public abstract class Singleton<T> : Pelbo.SingletonInterface where T : Singleton<T>
{
    static T? mInstance;
    static readonly object mLock = new();

    public static T Instance
    {
        get
        {
            if (mInstance == null)
            {
                lock (mLock)
                {
                    mInstance ??= SingletonCreator.CreateSingleton<T>();
                }
            }
            return mInstance;
        }
    }

    public virtual void OnSingletonInit() { }

    public virtual void Dispose() => mInstance = null;

    /// <summary>Forgets the object without making one first, as the end of the process does.</summary>
    internal static void Forget() => mInstance = null;

    public void init() => throw new NotImplementedException();
}
