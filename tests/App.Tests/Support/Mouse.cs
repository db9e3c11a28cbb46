using System.Threading;
using Engine.RaylibBackend;

namespace App.Tests.Support;

/// <summary>
/// The real mouse (xdotool) on the game's window, at points of its virtual screen: taps and drags
/// held long enough for the frame loop to see each press, move and release.
/// </summary>
public sealed class Mouse
{
    static readonly TimeSpan Hold = TimeSpan.FromMilliseconds(120);
    static readonly TimeSpan MoveStep = TimeSpan.FromMilliseconds(35);

    readonly string window;
    readonly VirtualScreen screen = new();

    /// <summary>Waits for the game's window and reads its size.</summary>
    public Mouse()
    {
        window = GameWindow.Find();
        // The window reports its size once mapped: "Geometry: 540x960".
        string geometry = AppProcess.Tool("xdotool", "getwindowgeometry", window);
        string size = geometry[(geometry.IndexOf("Geometry: ", StringComparison.Ordinal) + 10)..].Split('\n')[0].Trim();
        var parts = size.Split('x');
        screen.Resize(int.Parse(parts[0]), int.Parse(parts[1]));
    }

    public string Window => window;

    public void Tap(Vector2 at)
    {
        MoveTo(at);
        Thread.Sleep(Hold);
        AppProcess.Tool("xdotool", "mousedown", "1");
        Thread.Sleep(Hold);
        AppProcess.Tool("xdotool", "mouseup", "1");
    }

    /// <summary>Presses at <paramref name="from"/>, slides to <paramref name="to"/> in <paramref name="steps"/> moves and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps)
    {
        MoveTo(from);
        Thread.Sleep(Hold);
        AppProcess.Tool("xdotool", "mousedown", "1");
        Thread.Sleep(Hold);
        for (int i = 1; i <= steps; i++)
        {
            MoveTo(Vector2.Lerp(from, to, (float)i / steps));
            Thread.Sleep(MoveStep);
        }
        AppProcess.Tool("xdotool", "mouseup", "1");
        Thread.Sleep(Hold);
    }

    void MoveTo(Vector2 at)
    {
        var point = screen.ToWindow(at);
        AppProcess.Tool("xdotool", "mousemove", "--window", window, ((int)point.X).ToString(), ((int)point.Y).ToString());
    }
}
