using App;

namespace App.Tests.Support;

/// <summary>The running game's window on the test display, found by its title.</summary>
public static class GameWindow
{
    /// <summary>Waits for the window to be mapped and returns its X id.</summary>
    public static string Find() =>
        AppProcess.Tool("xdotool", "search", "--sync", "--name", WindowGame.Title).Split('\n')[0];
}
