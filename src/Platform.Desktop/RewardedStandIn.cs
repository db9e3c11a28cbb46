using Engine.UI;
using static Platform.Desktop.StandInWidgets;

namespace Platform.Desktop;

/// <summary>
/// The modal that stands in for a rewarded video: a dimmed cover that takes every tap, a panel
/// with a countdown on real time (it runs while the game is paused), a finish control that opens
/// once the countdown is over and answers true, and a close control that answers false at any
/// time. The first answer ends the show; there is never a second.
/// </summary>
public sealed class RewardedStandIn : Behaviour
{
    public const float CountdownSeconds = 3f;
    const string FinishLabel = "领取奖励";
    const string CloseLabel = "关闭";

    public static readonly Vector2 PanelSize = new(880, 1000);

    /// <summary>The controls' places on the panel, from its bottom-left corner.</summary>
    public static readonly Rect FinishRect = new(140, 150, 600, 170);
    public static readonly Rect CloseRect = new(690, 880, 170, 100);

    public static readonly Color CoverColor = new(0f, 0f, 0f, 0.7f);
    public static readonly Color PanelColor = Paper;
    public static readonly Color FinishColor = new(0.85f, 0.3f, 0.15f);
    public static readonly Color WaitingColor = new(0.6f, 0.58f, 0.55f);
    public static readonly Color CloseColor = new(0.45f, 0.45f, 0.5f);

    // One text per whole second still to wait, made once: the countdown allocates nothing per frame.
    static readonly string[] waitTexts = WaitTexts();

    Action<bool> ended = _ => { };
    Button finish = null!;
    Image finishSurface = null!;
    Text countdown = null!;
    float remaining = CountdownSeconds;

    /// <summary>Where a control lies on a canvas of this size (the panel sits at its centre).</summary>
    public static Vector2 OnCanvas(Rect control, Vector2 canvasSize) => (canvasSize - PanelSize) / 2f + control.center;

    /// <summary>Opens the modal on top of everything else on the canvas.</summary>
    public static RewardedStandIn Open(Transform canvas, string placement, Action<bool> ended)
    {
        var cover = StandInWidgets.Cover("Rewarded " + placement, canvas);
        Surface(cover, CoverColor);
        var show = cover.gameObject.AddComponent<RewardedStandIn>();
        show.ended = ended;

        var panel = Centred("Panel", cover, PanelSize);
        Surface(panel, PanelColor);
        Label(Box("Title", panel, new Rect(0, 740, PanelSize.X, 130)), "激励视频", 72, Ink);
        Label(Box("Note", panel, new Rect(60, 520, PanelSize.X - 120, 200)), "这里代替一段激励视频，\n不含任何真实广告。", 46, Ink);
        show.countdown = Label(Box("Countdown", panel, new Rect(0, 370, PanelSize.X, 110)), waitTexts[^1], 52, Ink);
        show.finish = Control("Finish", panel, FinishRect, WaitingColor, FinishLabel, () => show.Answer(true));
        show.finish.interactable = false;
        show.finishSurface = (Image)show.finish.targetGraphic!;
        Control("Close", panel, CloseRect, CloseColor, CloseLabel, () => show.Answer(false));
        return show;
    }

    public override void Update()
    {
        if (finish.interactable) return;
        remaining -= Time.unscaledDeltaTime;
        if (remaining > 0f)
        {
            countdown.text = waitTexts[Math.Min(waitTexts.Length - 1, (int)MathF.Ceiling(remaining))];
            return;
        }
        countdown.text = waitTexts[0];
        finish.interactable = true;
        finishSurface.color = FinishColor;
    }

    // The show goes with its first answer, so its controls cannot give a second.
    void Answer(bool watched)
    {
        Destroy(gameObject);
        ended(watched);
    }

    static string[] WaitTexts()
    {
        int seconds = (int)MathF.Ceiling(CountdownSeconds);
        var texts = new string[seconds + 1];
        texts[0] = "可以领取奖励了";
        for (int i = 1; i <= seconds; i++) texts[i] = i + " 秒后可领取奖励";
        return texts;
    }
}
