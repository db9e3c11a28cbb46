using System.Runtime.InteropServices;

namespace App.Tests.Support;

/// <summary>
/// Asks a window to close the way a window manager does when its title bar's close is pressed: a
/// WM_DELETE_WINDOW client message sent to the window on a display connection of the test's own.
/// </summary>
public static class CloseRequest
{
    const int ClientMessage = 33;
    const int EventBytes = 192;

    // Xlib's own handler ends the process on an error, such as a window that closed meanwhile;
    // this one lets the test see the game's end instead.
    static readonly ErrorHandler ignoreErrors = (_, _) => 0;

    delegate int ErrorHandler(IntPtr display, IntPtr errorEvent);

    public static void Send(string windowId)
    {
        XSetErrorHandler(ignoreErrors);
        IntPtr display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero) throw new InvalidOperationException("No X display to send the close request on.");
        IntPtr message = Marshal.AllocHGlobal(EventBytes);
        try
        {
            var window = (IntPtr)long.Parse(windowId);
            var bytes = new byte[EventBytes];
            Marshal.Copy(bytes, 0, message, EventBytes);
            var request = new ClientMessageEvent
            {
                Type = ClientMessage,
                Display = display,
                Window = window,
                MessageType = XInternAtom(display, "WM_PROTOCOLS", false),
                Format = 32,
                Data0 = XInternAtom(display, "WM_DELETE_WINDOW", false),
            };
            Marshal.StructureToPtr(request, message, false);
            if (XSendEvent(display, window, false, 0, message) == 0) throw new InvalidOperationException("The close request was not sent.");
            XSync(display, false);
        }
        finally
        {
            Marshal.FreeHGlobal(message);
            XCloseDisplay(display);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    struct ClientMessageEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public IntPtr Window;
        public IntPtr MessageType;
        public int Format;
        public IntPtr Data0;
        public IntPtr Data1;
        public IntPtr Data2;
        public IntPtr Data3;
        public IntPtr Data4;
    }

    [DllImport("libX11.so.6")] static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport("libX11.so.6")] static extern int XCloseDisplay(IntPtr display);
    [DllImport("libX11.so.6")] static extern IntPtr XInternAtom(IntPtr display, string name, bool onlyIfExists);
    [DllImport("libX11.so.6")] static extern int XSendEvent(IntPtr display, IntPtr window, bool propagate, long mask, IntPtr eventSend);
    [DllImport("libX11.so.6")] static extern int XSync(IntPtr display, bool discard);
    [DllImport("libX11.so.6")] static extern IntPtr XSetErrorHandler(ErrorHandler handler);
}
