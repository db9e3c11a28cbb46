/*
 * Opens a second connection to the X server, selects raw button presses on the root window, and
 * drains that connection on demand. TryOpen does the set-up and gives null where X11 or its input
 * extension is lacking, so a caller holding an object can poll at once. MouseTouchInput calls
 * Pressed from its Latch; each call reads through the same unmanaged buffer, so calls must not
 * overlap or follow Dispose. The structs mirror native layouts, because event memory is read
 * through casted pointers.
 */
using System.Runtime.InteropServices;

namespace Engine.RaylibBackend;

/// <summary>
/// Counts left-button presses from the X server's raw input events on a connection of its own,
/// so a click whose press and release fall between two of Raylib's input polls (Raylib keeps only
/// the button's latest state) is still seen. Only on X11 with the input extension; elsewhere
/// <see cref="TryOpen"/> gives null and the polled state is all there is.
/// </summary>
internal sealed unsafe class X11ButtonPresses : IDisposable
{
    const int GenericEvent = 35, RawButtonPress = 15, LeftButton = 1, AllMasterDevices = 1;
    /// <summary>
    /// XNextEvent writes a whole XEvent, a union padded to 24 longs: 24 * 8 = 192 bytes on 64-bit
    /// Linux.
    /// </summary>
    const int EventBytes = 192;

    readonly IntPtr display;
    /// <summary>
    /// The number the server gave the input extension; Pressed matches it to tell this extension's
    /// generic events from others.
    /// </summary>
    readonly int opcode;
    readonly IntPtr eventBuffer = Marshal.AllocHGlobal(EventBytes);

    X11ButtonPresses(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    public static X11ButtonPresses? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            IntPtr display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            // Goes in as the version wanted, 2.0, and comes back as what the server supports; a
            // zero result means success.
            int major = 2, minor = 0;
            if (!XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                XCloseDisplay(display);
                return null;
            }
            byte* bits = stackalloc byte[4];
            // One bit per event type: 15 >> 3 = 1 and 15 & 7 = 7, so byte 1 gets the value 128.
            bits[RawButtonPress >> 3] = 1 << (RawButtonPress & 7);
            var mask = new EventMask { DeviceId = AllMasterDevices, Length = 4, Bits = bits };
            XISelectEvents(display, XDefaultRootWindow(display), ref mask, 1);
            XFlush(display);
            return new X11ButtonPresses(display, opcode);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Reads what has arrived; true when the left button went down since the last call.</summary>
    public bool Pressed()
    {
        bool pressed = false;
        // Waiting events are checked first because XNextEvent blocks on an empty queue. Draining
        // it all keeps an old press out of the next call; several presses still give one true.
        while (XPending(display) > 0)
        {
            XNextEvent(display, eventBuffer);
            var cookie = (Cookie*)eventBuffer;
            // The order matters: data is fetched only for this extension's events, and whenever
            // this skips, there is none to free.
            if (cookie->Type != GenericEvent || cookie->Extension != opcode || !XGetEventData(display, eventBuffer)) continue;
            if (cookie->EventType == RawButtonPress && ((RawEvent*)cookie->Data)->Detail == LeftButton) pressed = true;
            XFreeEventData(display, eventBuffer);
        }
        return pressed;
    }

    public void Dispose()
    {
        // Run once, after the last Pressed, which needs both the connection and the buffer.
        XCloseDisplay(display);
        Marshal.FreeHGlobal(eventBuffer);
    }

    [StructLayout(LayoutKind.Sequential)]
    struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Bits;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct Cookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EventType;
        public uint CookieId;
        public IntPtr Data;
    }

    /// <summary>
    /// Covers the native event only as far as Detail, the button number; fields before it must keep
    /// their order and sizes.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    struct RawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EventType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    [DllImport("libX11.so.6")] static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport("libX11.so.6")] static extern int XCloseDisplay(IntPtr display);
    [DllImport("libX11.so.6")] static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport("libX11.so.6")] static extern int XFlush(IntPtr display);
    [DllImport("libX11.so.6")] static extern int XPending(IntPtr display);
    [DllImport("libX11.so.6")] static extern int XNextEvent(IntPtr display, IntPtr eventReturn);
    /// <summary>
    /// The default bool marshalling reads a 4-byte integer, which matches Xlib's Bool.
    /// </summary>
    [DllImport("libX11.so.6")] static extern bool XGetEventData(IntPtr display, IntPtr cookie);
    [DllImport("libX11.so.6")] static extern void XFreeEventData(IntPtr display, IntPtr cookie);

    [DllImport("libX11.so.6")]
    static extern bool XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [DllImport("libXi.so.6")] static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport("libXi.so.6")] static extern int XISelectEvents(IntPtr display, IntPtr window, ref EventMask masks, int count);
}
