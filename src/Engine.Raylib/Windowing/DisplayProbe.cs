using System.Runtime.InteropServices;

namespace Engine.RaylibBackend;

/// <summary>
/// Checks, before Raylib opens its window, that there is a display that takes a connection:
/// Raylib goes on after a failed start of its window system and crashes in the next call, so the
/// reason must be found first. Linux only (X11, which Raylib's desktop build uses).
/// </summary>
public static class DisplayProbe
{
    /// <summary>Throws <see cref="InvalidOperationException"/> with the reason when no window can be opened.</summary>
    public static void RequireDisplay()
    {
        if (!OperatingSystem.IsLinux()) return;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            throw new InvalidOperationException("No display to open the window on: DISPLAY is not set (on a machine without one, run under xvfb-run -a).");
        IntPtr connection;
        try
        {
            connection = XOpenDisplay(IntPtr.Zero);
        }
        catch (DllNotFoundException)
        {
            throw new InvalidOperationException("No display to open the window on: the X11 library (libX11.so.6) is not installed.");
        }
        if (connection == IntPtr.Zero)
            throw new InvalidOperationException($"No display to open the window on: the display {display} refused the connection (is the X server running, and may this user use it?).");
        XCloseDisplay(connection);
    }

    [DllImport("libX11.so.6")] static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport("libX11.so.6")] static extern int XCloseDisplay(IntPtr display);
}
