using System.Threading;
using Engine.RaylibBackend;

namespace App.Tests.Support;

/// <summary>
/// The real mouse (xdotool) on the game's window, at points of its virtual screen: taps and drags
/// held long enough for the frame loop to see each press, move and release; and what the window
/// shows at such a point, so a tap can wait for its button.
/// </summary>
public sealed class Mouse
{
    static readonly TimeSpan Hold = TimeSpan.FromMilliseconds(120);
    static readonly TimeSpan MoveStep = TimeSpan.FromMilliseconds(35);

    readonly string window;
    readonly VirtualScreen screen = new();
    readonly (int x, int y) corner;

    /// <summary>Waits for the game's window and reads its place and size.</summary>
    public Mouse()
    {
        window = GameWindow.Find();
        // The window reports its place and size once mapped: "Position: 370,32 (screen: 0)", "Geometry: 540x960".
        string geometry = AppProcess.Tool("xdotool", "getwindowgeometry", window);
        var place = Field(geometry, "Position: ").Split(' ')[0].Split(',');
        corner = (int.Parse(place[0]), int.Parse(place[1]));
        var size = Field(geometry, "Geometry: ").Split('x');
        screen.Resize(int.Parse(size[0]), int.Parse(size[1]));
    }

    public string Window => window;

    /// <summary>What the window shows at a point now.</summary>
    public Color32 Sees(Vector2 at)
    {
        var point = screen.ToWindow(at);
        return WindowPixel.Read(corner.x + (int)point.X, corner.y + (int)point.Y);
    }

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

    static string Field(string geometry, string name) =>
        geometry[(geometry.IndexOf(name, StringComparison.Ordinal) + name.Length)..].Split('\n')[0].Trim();

    /// <summary>Presses at the first point, slides through the others one move each and lets go.</summary>
    public void Trace(IReadOnlyList<Vector2> path)
    {
        MoveTo(path[0]);
        Thread.Sleep(Hold);
        AppProcess.Tool("xdotool", "mousedown", "1");
        Thread.Sleep(Hold);
        for (int i = 1; i < path.Count; i++)
        {
            MoveTo(path[i]);
            Thread.Sleep(MoveStep);
        }
        AppProcess.Tool("xdotool", "mouseup", "1");
        Thread.Sleep(Hold);
    }

    public void MoveTo(Vector2 at)
    {
        var point = screen.ToWindow(at);
        AppProcess.Tool("xdotool", "mousemove", "--window", window, ((int)point.X).ToString(), ((int)point.Y).ToString());
    }
}
