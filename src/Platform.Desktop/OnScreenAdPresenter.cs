using Engine.UI;
using static Platform.Desktop.StandInWidgets;

namespace Platform.Desktop;

/// <summary>
/// Shows the advertisements' stand-ins on screen, on a canvas of their own above every screen of
/// the game, kept across scene loads: the rewarded modal, the full-screen overlay, a banner strip
/// at the bottom and placeholder native areas. Banners and native areas stay until closed, one
/// per placement. Makes an event system when the game has none, so the stand-ins always take taps.
/// </summary>
public sealed class OnScreenAdPresenter : IAdPresenter
{
    /// <summary>Above any canvas of the game.</summary>
    public const int SortingOrder = 30000;

    public const float BannerHeight = 160f;

    public static readonly Color BannerColor = new(0.3f, 0.45f, 0.6f);
    public static readonly Color NativeColor = new(0.55f, 0.7f, 0.55f);

    readonly Dictionary<string, GameObject> areas = new();
    Canvas? canvas;

    public void ShowRewarded(string placement, Action<bool> ended) => RewardedStandIn.Open(Canvas(), placement, ended);

    public void ShowFullScreen(string placement) => FullScreenStandIn.Open(Canvas(), placement);

    public void ShowBanner(string placement)
    {
        var strip = Box("Banner " + placement, Canvas(), default);
        strip.anchorMin = Vector2.Zero;
        strip.anchorMax = Vector2.UnitX;
        strip.pivot = new Vector2(0.5f, 0f);
        strip.sizeDelta = new Vector2(0f, BannerHeight);
        Surface(strip, BannerColor);
        Label(strip, "横幅广告位", 48, LightText);
        Keep(placement, strip);
    }

    public void ShowNative(string placement, int width, int height, int left, int top)
    {
        var area = Box("Native " + placement, Canvas(), NativeRect(width, height, left, top, canvas!.scaleFactor));
        Surface(area, NativeColor);
        Label(area, "原生广告位", 48, Ink);
        Keep(placement, area);
    }

    public void Close(string placement)
    {
        if (areas.Remove(placement, out var area)) Object.Destroy(area);
    }

    /// <summary>
    /// The platform's rectangle (screen pixels, from the top-left corner, y down) in canvas units
    /// from the bottom-left corner, as the stand-in's canvas places it.
    /// </summary>
    public static Rect NativeRect(int width, int height, int left, int top, float scaleFactor) =>
        new(left / scaleFactor, (Screen.height - top - height) / scaleFactor, width / scaleFactor, height / scaleFactor);

    void Keep(string placement, RectTransform area)
    {
        Close(placement);
        areas[placement] = area.gameObject;
    }

    Transform Canvas()
    {
        if (!LastingObject.IsLive(canvas))
        {
            areas.Clear();
            canvas = LastingObject.Make<Canvas>("AdStandIn", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler));
            canvas.sortingOrder = SortingOrder;
        }
        // The game's went with its scene, or never was: the canvas's own takes over and stays current.
        if (EventSystem.current == null) canvas!.gameObject.AddComponent<EventSystem>();
        return canvas!.transform;
    }
}
