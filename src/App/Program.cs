namespace App;

public static class Program
{
    /// <summary>
    /// Opens the game's window on the "Boot" scene. <c>--frames N</c> ends after N frames;
    /// <c>--screenshot PATH</c> writes the last one (without a frame limit, the one at which the
    /// window was closed); <c>--scene NAME</c> starts on another
    /// registered scene (the window tests' probes); <c>--fixed-step</c> advances the game by one
    /// frame's nominal time each frame whatever the wall clock did, so a frame count always means
    /// the same moment of a scene, however busy the machine is.
    /// </summary>
    public static int Main(string[] args)
    {
        int frames = 0;
        string? screenshot = null;
        string scene = Content.SceneCatalog.Boot;
        bool fixedStep = false;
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
                case "--scene" when i + 1 < args.Length:
                    scene = args[++i];
                    break;
                case "--fixed-step":
                    fixedStep = true;
                    break;
                default:
                    Debug.LogError($"Unknown argument {args[i]}; use --frames N (N > 0), --screenshot PATH, --scene NAME and --fixed-step.");
                    return 2;
            }
        }
        try
        {
            using var game = new WindowGame();
            game.Run(scene, frames, screenshot, fixedStep);
            return 0;
        }
        catch (InvalidOperationException e)
        {
            Debug.LogError(e.Message);
            return 1;
        }
    }
}
