using Platform.Desktop;

namespace Game.Tests;

/// <summary>
/// A headless engine with the desktop platform stand-in installed and a scripted presenter (or the
/// given one), as the app wires it. Each host starts as a fresh launch (the engine's reset forgets
/// the game's statics too), so nothing carries over from an earlier test's data.
/// </summary>
sealed class ServicesHost : IDisposable
{
    public ServicesHost() : this(new EngineHost(), new HeadlessAdPresenter()) { }

    public ServicesHost(IAdPresenter presenter) : this(new EngineHost(), presenter) { }

    ServicesHost(EngineHost engine, IAdPresenter presenter)
    {
        Engine = engine;
        AdPresenter = presenter;
        Activity = new DesktopActivity(presenter);
        NativePlatform.Install(Activity);
    }

    public EngineHost Engine { get; private set; }

    public IAdPresenter AdPresenter { get; }

    /// <summary>The scripted presenter, for hosts made without one of their own.</summary>
    public HeadlessAdPresenter Presenter => (HeadlessAdPresenter)AdPresenter;

    public DesktopActivity Activity { get; }

    /// <summary>Ends this run and starts the next on the same saved data.</summary>
    public ServicesHost Restart() => new(Engine.Restart(), new HeadlessAdPresenter());

    public void Dispose() => Engine.Dispose();
}
