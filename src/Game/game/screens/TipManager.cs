using Engine.UI;

namespace Pizza;

/// <summary>
/// The toasts: a message made from <see cref="p_tip"/> under the manager's object rises into view,
/// holds, fades halfway while it rises further, and goes, 0.8 s in all. The same text asked for
/// again within 0.3 s, the same frame too, shows once. Toasts run on real time, so they still fade
/// while game time stands still. Also carries the shared note that a native advertisement area is
/// on screen.
/// </summary>
public sealed class TipManager : Kestrix.SingletonComponent<TipManager>
{
    const float RepeatWindow = 0.3f;
    const float RiseHeight = 100f;
    const float RiseSeconds = 0.3f;
    // From the start of the rise, so a toast lives 0.8 s in all.
    const float LeaveDelay = 0.5f;
    const float FadedAlpha = 0.3f;
    const float LeaveHeight = 300f;
    const float LeaveSeconds = 0.3f;

    /// <summary>True while a screen holds the native advertisement area, so the exit dialog opens none of its own.</summary>
    public bool is_open_ys;

    /// <summary>The toast: a box with a <see cref="CanvasGroup"/> and a text label among its children.</summary>
    public Prefab? p_tip;
    public string cur_tip = "";
    // Minus the window, so the very first toast is never taken for a repeat.
    public float cur_time = -RepeatWindow;

    public void PopTip(string txt_tip)
    {
        float now = Time.unscaledTime;
        if (txt_tip == cur_tip && now - cur_time < RepeatWindow) return;
        cur_tip = txt_tip;
        cur_time = now;
        if (p_tip == null) return;
        var tip = Instantiate(p_tip, transform);
        tip.GetComponentInChildren<Text>(true)!.text = txt_tip;
        tip.SetActive(true);
        Debug.Log("toast at " + now.ToString(System.Globalization.CultureInfo.InvariantCulture));

        var box = (RectTransform)tip.transform;
        var group = tip.GetComponent<CanvasGroup>()!;
        TweenRunner.To(() => box.anchoredPosition.Y, y => box.anchoredPosition = new Vector2(box.anchoredPosition.X, y), RiseHeight, RiseSeconds)
            .SetUpdate(true).SetTarget(tip);
        TweenRunner.To(() => group.alpha, alpha => group.alpha = alpha, FadedAlpha, LeaveSeconds)
            .SetDelay(LeaveDelay).SetUpdate(true).SetTarget(tip);
        TweenRunner.To(() => box.anchoredPosition.Y, y => box.anchoredPosition = new Vector2(box.anchoredPosition.X, y), LeaveHeight, LeaveSeconds)
            .SetDelay(LeaveDelay).SetUpdate(true).SetTarget(tip).OnComplete(() => Destroy(tip));
    }
}
