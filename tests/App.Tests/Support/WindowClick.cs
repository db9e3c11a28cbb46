using System.Threading;
using Engine.RaylibBackend;

namespace App.Tests.Support;

/// <summary>A real mouse click (xdotool) at a point of the virtual screen of the window with that title.</summary>
public static class WindowClick
{
    public static void At(string title, Vector2 virtualPoint, TimeSpan waitFirst = default)
    {
        string window = AppProcess.Tool("xdotool", "search", "--sync", "--name", title).Split('\n')[0];
        Thread.Sleep(waitFirst);
        // The window reports its size once mapped: "Geometry: 540x960".
        string geometry = AppProcess.Tool("xdotool", "getwindowgeometry", window);
        string size = geometry[(geometry.IndexOf("Geometry: ", StringComparison.Ordinal) + 10)..].Split('\n')[0].Trim();
        var parts = size.Split('x');
        var screen = new VirtualScreen();
        screen.Resize(int.Parse(parts[0]), int.Parse(parts[1]));
        var at = screen.ToWindow(virtualPoint);
        AppProcess.Tool("xdotool", "mousemove", "--window", window, ((int)at.X).ToString(), ((int)at.Y).ToString());
        // Held across several frames, so the frame loop sees the press and the release apart.
        Thread.Sleep(300);
        AppProcess.Tool("xdotool", "mousedown", "1");
        Thread.Sleep(300);
        AppProcess.Tool("xdotool", "mouseup", "1");
    }
}
