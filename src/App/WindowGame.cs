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
        pacer = new FramePacer(input, window);
        renderer = new SceneRenderer(font);
        ui = new UiRenderer(font, screen, renderer.Resources);
        overlays.Add(ui);
        Input.SetSource(input);
        NativePlatform.Install(new Platform.Desktop.DesktopActivity(new Platform.Desktop.OnScreenAdPresenter()));
        Content.SceneCatalog.Register();
        Content.ResourceCatalog.Register();
    }

    /// <summary>
    /// Runs until the game ends, or for <paramref name="frames"/> frames when positive, with a
    /// screenshot of the last (without a frame limit, of the frame at which the window was closed). With <paramref name="fixedStep"/> each frame advances the game by the
    /// nominal frame time instead of the measured one.
    /// </summary>
    public void Run(string scene, int frames, string? screenshotPath, bool fixedStep = false)
    {
        this.fixedStep = fixedStep;
        Kestrix.User.StartupInitializer.Run();
        SceneManager.LoadScene(scene);
        for (int frame = 1; frames <= 0 || frame <= frames; frame++)
        {
            if (window.CloseRequested)
            {
                if (frames <= 0 && screenshotPath != null) Frame(screenshotPath);
                Application.Quit();
            }
            if (Application.quitRequested) return;
            // The screenshot is of a frame the window showed: one that was not shown makes the run a frame longer.
            if (!Frame(frame == frames ? screenshotPath : null) && frame == frames) frames++;
        }
    }

    /// <summary>Runs one frame of the game and shows it; false when it was not shown.</summary>
    bool Frame(string? screenshotPath)
    {
        float step = pacer.WaitForNextFrame();
        if (fixedStep) step = 1f / Math.Max(1, Application.targetFrameRate);
        screen.Resize(window.Width, window.Height);
        var scene = SceneManager.GetActiveScene();
        GameLoop.RunFrame(step);
        audioMirror.Update();
        // A scene loaded at the end of this frame stands as built, before its first-frame hooks
        // have shown its first screen or started its fade (its curtain is still white): the window
        // keeps the last picture for this frame rather than show that.
        if (SceneManager.GetActiveScene() != scene) return false;

        window.BeginFrame();
        renderer.Render(screen);
        foreach (IScreenOverlay overlay in overlays) overlay.Draw(screen);
        if (screenshotPath != null) Screenshot.Save(screenshotPath);
        window.EndFrame();
        return true;
    }

    public void Dispose()
    {
        // A run that ends at its frame limit has not quit: its saves still finish before the exit.
        SavedFiles.Flush();
        ui.Dispose();
        renderer.Dispose();
        input.Dispose();
        audio.Dispose();
        font.Dispose();
        window.Dispose();
    }
}
