using System.IO;

namespace Engine;

/// <summary>
/// Runs the engine headless for tests and tools: resets every engine static, seeds the random
/// numbers, points saved data at a fresh temporary folder, plays scripted input and steps fixed
/// frames of 1/60 s. Log lines are captured. <see cref="Restart"/> starts over on the same data
/// folder, as the game does when relaunched.
/// </summary>
public sealed class EngineHost : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    readonly int seed;
    readonly Action? setup;
    readonly bool consoleWasOn;
    bool ownsDataDirectory = true;
    bool disposed;

    /// <param name="seed">Seed of the engine's random numbers.</param>
    /// <param name="setup">Runs after the reset (e.g. the content's registrations); again on <see cref="Restart"/>.</param>
    public EngineHost(int seed = 1, Action? setup = null) : this(seed, setup, null) { }

    EngineHost(int seed, Action? setup, string? dataDirectory)
    {
        this.seed = seed;
        this.setup = setup;
        DataDirectoryPath = dataDirectory ?? Path.Combine(Path.GetTempPath(), "engine-host-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDirectoryPath);

        EngineState.Reset();
        Random.InitState(seed);
        DataDirectory.Override(DataDirectoryPath);
        Engine.Input.SetSource(Input);
        consoleWasOn = Debug.WriteToConsole;
        Debug.WriteToConsole = false;
        Debug.LogMessage += Capture;
        setup?.Invoke();
    }

    public ScriptedInput Input { get; } = new();

    public string DataDirectoryPath { get; }

    /// <summary>Every logged line, in order.</summary>
    public List<string> Logs { get; } = new();

    /// <summary>The lines logged as errors or exceptions.</summary>
    public List<string> Errors { get; } = new();

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) GameLoop.RunFrame(FrameSeconds);
    }

    /// <summary>Steps until the condition holds (checked before each frame); false when the time runs out first.</summary>
    public bool RunUntil(Func<bool> condition, float timeoutSeconds)
    {
        int frames = (int)MathF.Ceiling(timeoutSeconds / FrameSeconds);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Loads the scene and steps one frame, at whose end it is built.</summary>
    public void LoadScene(string name)
    {
        SceneManager.LoadScene(name);
        Step();
    }

    /// <summary>Ends this host and starts a fresh one on the same data folder, seed and setup.</summary>
    public EngineHost Restart()
    {
        ownsDataDirectory = false;
        Dispose();
        return new EngineHost(seed, setup, DataDirectoryPath);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Debug.LogMessage -= Capture;
        Debug.WriteToConsole = consoleWasOn;
        Application.Quit();
        EngineState.Reset();
        DataDirectory.Override(null);
        if (ownsDataDirectory && Directory.Exists(DataDirectoryPath)) Directory.Delete(DataDirectoryPath, recursive: true);
    }

    void Capture(LogType type, string text)
    {
        Logs.Add(text);
        if (type is LogType.Error or LogType.Exception) Errors.Add(text);
    }
}
