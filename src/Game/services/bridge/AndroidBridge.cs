namespace Pelbo;

/// <summary>
/// The one way to the platform: calls a method by name, with boxed arguments, on the activity
/// that was current when the bridge was made.
/// </summary>
public sealed class AndroidBridge : Extend.Singleton<AndroidBridge>
{
    AndroidBridge() { }

    public INativeActivity curActivity { get; private set; } = null!;

    public override void OnSingletonInit()
    {
        var activity = NativePlatform.currentActivity;
        if (activity == null) throw new InvalidOperationException("AndroidManger curActivity is null !");
        curActivity = activity;
    }

    public void CallFun(string name, params object[] arguments) => curActivity.Call(name, arguments);

    /// <summary>The method's bool, int or text result.</summary>
    public T CallFun<T>(string name, params object[] arguments)
    {
        object result = typeof(T) == typeof(bool) ? curActivity.CallBool(name, arguments)
            : typeof(T) == typeof(int) ? curActivity.CallInt(name, arguments)
            : typeof(T) == typeof(string) ? curActivity.CallString(name, arguments)
            : throw new NotSupportedException("The platform answers bool, int or string, not " + typeof(T).Name);
        return (T)result;
    }
}
