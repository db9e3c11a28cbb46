using Engine.UI;
using Pizza;

namespace Content;

/// <summary>
/// The toasts' canvas, above the screens and the tutorial overlay and below the fade curtain,
/// with the toast manager and its template: a dark band with a cream text, anchored at the middle
/// of the screen, so the manager's rise to 100 and then 300 pixels goes up from there.
/// </summary>
public static class ToastBuilder
{
    public static readonly Vector2 ToastSize = new(800, 130);

    public static TipManager Build()
    {
        var canvas = UiBuild.Canvas("TipCanvas", 60);
        var manager = canvas.gameObject.AddComponent<TipManager>();
        manager.p_tip = new Prefab("Tip", Toast);
        return manager;
    }

    static GameObject Toast()
    {
        var box = UiBuild.Box("Tip", null, new Rect(Vector2.Zero, ToastSize));
        box.anchorMin = box.anchorMax = box.pivot = new Vector2(0.5f, 0.5f);
        box.anchoredPosition = Vector2.Zero;
        box.gameObject.AddComponent<CanvasGroup>();
        UiBuild.Panel(box, new Color(0.2f, 0.13f, 0.1f, 0.85f));
        UiBuild.Label(UiBuild.Box("Text", box, new Rect(Vector2.Zero, ToastSize)), "", 60, Palette.Cream);
        return box.gameObject;
    }
}
