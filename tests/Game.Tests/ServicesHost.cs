using Platform.Desktop;

namespace Game.Tests;

/// <summary>A headless engine with the desktop platform stand-in installed and a scripted presenter, as the app wires it.</summary>
sealed class ServicesHost : IDisposable
{
    public ServicesHost() : this(new EngineHost()) { }

    ServicesHost(EngineHost engine)
    {
        Engine = engine;
        Activity = new DesktopActivity(Presenter);
        NativePlatform.Install(Activity);
        // The bridge reads the activity once, when it is made: make it anew for this host.
        Pelbo.AndroidBridge.Instance.Dispose();
    }

    public EngineHost Engine { get; private set; }

    public HeadlessAdPresenter Presenter { get; } = new();

    public DesktopActivity Activity { get; }

    /// <summary>Ends this run and starts the next on the same saved data.</summary>
    public ServicesHost Restart() => new(Engine.Restart());

    public void Dispose() => Engine.Dispose();
}
