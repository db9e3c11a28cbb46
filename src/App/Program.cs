using Engine.RaylibBackend;

namespace App;

public static class Program
{
    /// <summary>
    /// Until the engine loop is wired, opens the window on a stand-in scene.
    /// <c>--frames N</c> ends after N frames; <c>--screenshot PATH</c> writes the last one.
    /// </summary>
    public static int Main(string[] args)
    {
        if (SceneSwitch.TryRun(args, out int sceneExit)) return sceneExit;
        int frames = 0;
        string? screenshot = null;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--frames" when i + 1 < args.Length && int.TryParse(args[i + 1], out frames) && frames > 0:
                    i++;
                    break;
                case "--screenshot" when i + 1 < args.Length:
                    screenshot = args[++i];
                    break;
                default:
                    Debug.LogError($"Unknown argument {args[i]}; use --frames N (N > 0) and --screenshot PATH.");
                    return 2;
            }
        }
        if (screenshot != null && frames <= 0)
        {
            Debug.LogError("--screenshot needs --frames N: the screenshot is of the last frame.");
            return 2;
        }

        try
        {
            SmokeScene.Run(frames, screenshot);
            return 0;
        }
        catch (InvalidOperationException e)
        {
            Debug.LogError(e.Message);
            return 1;
        }
    }
}
