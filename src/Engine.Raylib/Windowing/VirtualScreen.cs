namespace Engine.RaylibBackend;

/// <summary>
/// The game draws on a virtual portrait screen (origin bottom-left, y up) whatever the window:
/// it is scaled uniformly to fit, centred, and the rest of the window is letterbox.
/// Window pixels have their origin top-left with y down, as Raylib's.
/// </summary>
public sealed class VirtualScreen
{
    public const int DefaultWidth = 1080;
    public const int DefaultHeight = 1920;

    public VirtualScreen(int width = DefaultWidth, int height = DefaultHeight)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "The virtual screen needs a positive size.");
        Width = width;
        Height = height;
        Resize(width, height);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Window pixels per virtual pixel.</summary>
    public float Scale { get; private set; }

    /// <summary>Window pixel of the virtual screen's top-left corner.</summary>
    public Vector2 ViewportOrigin { get; private set; }

    /// <summary>Size of the virtual screen in window pixels.</summary>
    public Vector2 ViewportSize => new(Width * Scale, Height * Scale);

    /// <summary>Fits the virtual screen to a new window size; a minimised (empty) window keeps the last fit.</summary>
    public void Resize(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return;
        Scale = MathF.Min((float)windowWidth / Width, (float)windowHeight / Height);
        ViewportOrigin = new Vector2((windowWidth - Width * Scale) / 2, (windowHeight - Height * Scale) / 2);
    }

    public Vector2 ToWindow(Vector2 virtualPoint) =>
        new(ViewportOrigin.X + virtualPoint.X * Scale, ViewportOrigin.Y + (Height - virtualPoint.Y) * Scale);

    /// <summary>Maps a window pixel (the mouse) back; points on the letterbox fall outside 0..Width, 0..Height.</summary>
    public Vector2 ToVirtual(Vector2 windowPoint) =>
        new((windowPoint.X - ViewportOrigin.X) / Scale, Height - (windowPoint.Y - ViewportOrigin.Y) / Scale);
}
