using Engine.RaylibBackend;

namespace App;

/// <summary>
/// <c>--scene ui-test [--frames N] [--screenshot PATH]</c> opens the UI test screen instead of
/// the game, for the window tests of the UI drawing.
/// </summary>
public static class SceneSwitch
{
    /// <summary>True when the arguments ask for a test scene; it has then run and set the exit code.</summary>
    public static bool TryRun(string[] args, out int exitCode)
    {
        exitCode = 0;
        if (args.Length < 2 || args[0] != "--scene") return false;
        if (args[1] != "ui-test")
        {
            Debug.LogError($"Unknown scene {args[1]}; the only test scene is ui-test.");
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
            UiTestScene.Run(frames, screenshot);
        }
        catch (InvalidOperationException e)
        {
            Debug.LogError(e.Message);
            exitCode = 1;
        }
        return true;
    }
}
