namespace Engine;

/// <summary>
/// The virtual portrait screen the game draws to and touches come from: origin bottom-left, y up.
/// The backend scales it into the window and may change the size for its letterbox.
/// </summary>
public static class Screen
{
    public const int DefaultWidth = 1080;
    public const int DefaultHeight = 1920;

    public static int width { get; set; } = DefaultWidth;
    public static int height { get; set; } = DefaultHeight;

    internal static void Reset()
    {
        width = DefaultWidth;
        height = DefaultHeight;
    }
}
