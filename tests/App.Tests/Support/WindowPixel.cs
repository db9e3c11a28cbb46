using System.Runtime.InteropServices;

namespace App.Tests.Support;

/// <summary>
/// One pixel of the test display as the X server shows it at this moment, read from the root
/// window on a connection of its own (a window that has gone cannot make the read fail): a test
/// can wait for what a running game has put on the screen before it taps.
/// </summary>
public static class WindowPixel
{
    const int ZPixmap = 2;
    const ulong AllPlanes = ulong.MaxValue;

    /// <summary>The colour at (x, y) of the display, in pixels from its top-left corner.</summary>
    public static Color32 Read(int x, int y)
    {
        IntPtr display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero) throw new InvalidOperationException("No X display to read the window from.");
        try
        {
            IntPtr image = XGetImage(display, XDefaultRootWindow(display), x, y, 1, 1, AllPlanes, ZPixmap);
            if (image == IntPtr.Zero) throw new InvalidOperationException($"The display could not be read at ({x}, {y}).");
            var header = Marshal.PtrToStructure<Header>(image);
            uint pixel = (uint)Marshal.ReadInt32(header.Data);
            XFree(header.Data);
            XFree(image);
            return new Color32(Channel(pixel, header.RedMask), Channel(pixel, header.GreenMask), Channel(pixel, header.BlueMask), 255);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    // The 8 bits of a channel under its mask (a 24-bit visual's masks are one byte each).
    static byte Channel(uint pixel, nuint mask) => (byte)((pixel & (uint)mask) >> System.Numerics.BitOperations.TrailingZeroCount((uint)mask));

    // The leading fields of the server's image record, up to its colour masks.
    [StructLayout(LayoutKind.Sequential)]
    struct Header
    {
        public int Width, Height, XOffset, Format;
        public IntPtr Data;
        public int ByteOrder, BitmapUnit, BitmapBitOrder, BitmapPad, Depth, BytesPerLine, BitsPerPixel;
        public nuint RedMask, GreenMask, BlueMask;
    }

    [DllImport("libX11.so.6")] static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport("libX11.so.6")] static extern int XCloseDisplay(IntPtr display);
    [DllImport("libX11.so.6")] static extern int XFree(IntPtr data);
    [DllImport("libX11.so.6")] static extern IntPtr XDefaultRootWindow(IntPtr display);

    [DllImport("libX11.so.6")]
    static extern IntPtr XGetImage(IntPtr display, IntPtr drawable, int x, int y, uint width, uint height, ulong planeMask, int format);
}
