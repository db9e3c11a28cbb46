using Engine.UI;
using Pelbo;
using Pizza;

namespace Dravon;

/// <summary>
/// The native advertisement area that the result screens lay over a rectangle of theirs while
/// they show, in place of the banner, and the shared note that such an area is on screen (the
/// exit dialog opens none of its own then).
/// </summary>
public static class NativeAdArea
{
    public const string Placement = "load_msg";

    static readonly Vector3[] corners = new Vector3[4];

    /// <summary>Opens the area over <paramref name="ys"/> (none without a rectangle), closes the banner and notes the area.</summary>
    public static void Open(RectTransform? ys)
    {
        var ads = ADManager.Instance;
        if (ys)
        {
            // The screen canvas is laid out in screen pixels, so the area's corners, once placed, are on the screen.
            Canvas.ForceUpdateCanvases();
            ys.GetWorldCorners(corners);
            var size = new Vector2(corners[2].X - corners[0].X, corners[2].Y - corners[0].Y);
            var centre = new Vector2(corners[0].X + corners[2].X, corners[0].Y + corners[2].Y) * 0.5f;
            ads.OpenNativeAd(size, centre, new Vector2(Screen.width, Screen.height), Placement);
        }
        ads.CloseAd(CookingManager.BannerPlacement);
        SetShown(true);
    }

    /// <summary>Closes the area, brings the banner back and clears the note.</summary>
    public static void Close()
    {
        var ads = ADManager.Instance;
        ads.CloseAd(Placement);
        ads.OpenAd(CookingManager.BannerPlacement);
        SetShown(false);
    }

    static void SetShown(bool shown)
    {
        var tips = TipManager.Instance;
        if (tips) tips.is_open_ys = shown;
    }
}
