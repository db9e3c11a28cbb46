namespace Engine.RaylibBackend;

/// <summary>The window's opening size: a phone-shaped portrait, shrunk to fit a smaller monitor.</summary>
public static class WindowSize
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    /// <summary>Below this the texts stop being readable.</summary>
    public const int MinimumWidth = 180;
    public const int MinimumHeight = 320;

    /// <summary>The default size, scaled down uniformly when the monitor is smaller (an unknown, zero, monitor keeps it).</summary>
    public static (int Width, int Height) Fit(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return (DefaultWidth, DefaultHeight);
        float scale = MathF.Min(1f, MathF.Min((float)monitorWidth / DefaultWidth, (float)monitorHeight / DefaultHeight));
        return (Math.Max(MinimumWidth, (int)(DefaultWidth * scale)), Math.Max(MinimumHeight, (int)(DefaultHeight * scale)));
    }
}
