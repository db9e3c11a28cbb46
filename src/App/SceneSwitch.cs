using Engine.RaylibBackend;

namespace App;

/// <summary>
/// <c>--scene ui-test|ad-test [--frames N] [--screenshot PATH]</c> opens a test screen instead of
/// the game, for the window tests of the UI drawing and of the advertisement stand-ins.
/// </summary>
public static class SceneSwitch
{
    /// <summary>True when the arguments ask for a test scene; it has then run and set the exit code.</summary>
    public static bool TryRun(string[] args, out int exitCode)
    {
        exitCode = 0;
        if (args.Length < 2 || args[0] != "--scene") return false;
        Action<int, string?>? scene = args[1] switch
        {
            "ui-test" => UiTestScene.Run,
            "ad-test" => AdTestScene.Run,
            _ => null,
        };
        if (scene == null)
        {
            Debug.LogError($"Unknown scene {args[1]}; the test scenes are ui-test and ad-test.");
            exitCode = 2;
            return true;
        }
        int frames = 0;
        string? screenshot = null;
        for (int i = 2; i + 1 < args.Length; i += 2)
        {
            if (args[i] == "--frames") int.TryParse(args[i + 1], out frames);
            else if (args[i] == "--screenshot") screenshot = args[i + 1];
        }
        try
        {
            scene(frames, screenshot);
        }
        catch (InvalidOperationException e)
        {
            Debug.LogError(e.Message);
            exitCode = 1;
        }
        return true;
    }
}
