using Engine.RaylibBackend;

namespace App;

/// <summary>
/// The game in its window: wires the backend to the engine, loads the first scene and runs the
/// frames until the window closes, <see cref="Application.Quit"/> is called or the frame limit
/// is reached. Closing the window quits the way the game does (preferences saved first).
/// </summary>
public sealed class WindowGame : IDisposable
{
    public const string Title = "披萨厨房";

    /// <summary>The game's folder under the user's data home, where progress is saved.</summary>
    public const string DataFolderName = "pizza-kitchen";

    readonly Window window;
    readonly TextFont font;
    readonly AudioOutput audio;
    readonly AudioMirror audioMirror;
    readonly VirtualScreen screen = new(Screen.width, Screen.height);
    readonly MouseTouchInput input;
    readonly FramePacer pacer;
    bool fixedStep;
    readonly SceneRenderer renderer;
    readonly UiRenderer ui;

    /// <summary>Drawn over the 3D picture in this order.</summary>
    readonly List<IScreenOverlay> overlays = new();

    public WindowGame()
    {
        DataDirectory.UseFolderName(DataFolderName);
        window = Window.Open(Title);
        font = TextFont.Load(TextFont.DefaultPath);
        audio = new AudioOutput();
        audioMirror = new AudioMirror(audio);
        input = new MouseTouchInput(screen);
        pacer = new FramePacer(input);
        renderer = new SceneRenderer(font);
        ui = new UiRenderer(font, screen);
        overlays.Add(ui);
        Input.SetSource(input);
        NativePlatform.Install(new Platform.Desktop.DesktopActivity(new Platform.Desktop.OnScreenAdPresenter()));
        Content.SceneCatalog.Register();
        Content.ResourceCatalog.Register();
    }

    /// <summary>
    /// Runs until the game ends, or for <paramref name="frames"/> frames when positive, with a
    /// screenshot of the last. With <paramref name="fixedStep"/> each frame advances the game by the
    /// nominal frame time instead of the measured one.
    /// </summary>
    public void Run(string scene, int frames, string? screenshotPath, bool fixedStep = false)
    {
        this.fixedStep = fixedStep;
        Kestrix.User.StartupInitializer.Run();
        SceneManager.LoadScene(scene);
        for (int frame = 1; frames <= 0 || frame <= frames; frame++)
        {
            if (window.CloseRequested) Application.Quit();
            if (Application.quitRequested) return;
            Frame(frame == frames ? screenshotPath : null);
        }
    }

    void Frame(string? screenshotPath)
    {
        float step = pacer.WaitForNextFrame();
        if (fixedStep) step = 1f / Math.Max(1, Application.targetFrameRate);
        screen.Resize(window.Width, window.Height);
        GameLoop.RunFrame(step);
        audioMirror.Update();

        window.BeginFrame();
        renderer.Render(screen);
        foreach (IScreenOverlay overlay in overlays) overlay.Draw(screen);
        if (screenshotPath != null) Screenshot.Save(screenshotPath);
        window.EndFrame();
    }

    public void Dispose()
    {
        ui.Dispose();
        renderer.Dispose();
        input.Dispose();
        audio.Dispose();
        font.Dispose();
        window.Dispose();
    }
}
