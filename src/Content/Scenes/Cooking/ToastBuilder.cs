using Engine.UI;
using Pizza;

namespace Content;

/// <summary>
/// The toasts' canvas, above the screens and the tutorial overlay and below the fade curtain,
/// with the toast manager and its template: a dark rounded band with a cream text in the middle
/// of the screen, which the manager raises from there.
/// </summary>
public static class ToastBuilder
{
    public static readonly Rect ToastRect = new(140, 900, 800, 130);

    public static TipManager Build()
    {
        var canvas = UiBuild.Canvas("TipCanvas", 60);
        var manager = canvas.gameObject.AddComponent<TipManager>();
        manager.p_tip = new Prefab("Tip", Toast);
        return manager;
    }

    static GameObject Toast()
    {
        var box = UiBuild.Box("Tip", null, ToastRect);
        box.gameObject.AddComponent<CanvasGroup>();
        UiBuild.Panel(box, new Color(0.2f, 0.13f, 0.1f, 0.85f));
        UiBuild.Label(UiBuild.Box("Text", box, new Rect(0, 0, ToastRect.width, ToastRect.height)), "", 60, Palette.Cream);
        return box.gameObject;
    }
}
