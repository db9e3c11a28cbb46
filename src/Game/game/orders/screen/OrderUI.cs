using Dravon;
using Engine.UI;

namespace Pizza;

/// <summary>
/// The customer's speech during cooking: a short exclamation that closes by itself, and the star
/// verdict at the end, which stays until <see cref="CloseJudge"/>: the scene closes it once the
/// customer has taken the pizza, so the next customer never orders under the last one's word.
/// Both say nothing while the speech bubble is switched off.
/// </summary>
public class OrderUI : uGUIParts
{
    public CanvasGroup? canvas;
    public SpeechBubble? speechBubble;
    public SpeechBubble? emphasizeSpeechBubble;
    public EmoteBubble? emoteBubble;
    public SpeakBubble? speakBubble;
    public bool canShow;

    // Indexed by the star count.
    static readonly string[] Verdicts = ["Oh...", "NICE!", "GOOD!", "THANK YOU!"];

    public override void OnCreated()
    {
        base.OnCreated();
        canvas = GetComponent<CanvasGroup>();
    }

    public override void Show()
    {
        base.Show();
        SetAlpha(1f);
    }

    public override void Hide()
    {
        base.Hide();
        SetAlpha(0f);
    }

    public override bool CanActivate() => canShow;

    public virtual void Speak(string text)
    {
        if (!CanSpeak) return;
        speakBubble!.ChangeContent(text);
        speakBubble.Speak(true);
    }

    public virtual void ShowJudge()
    {
        if (!CanSpeak) return;
        var orders = OrderManager.Instance!;
        int stars = orders.starJudgement ? orders.starJudgement.currentStar : -1;
        if (stars >= 0 && stars < Verdicts.Length) speakBubble!.ChangeContent(Verdicts[stars]);
        Show();
        speakBubble!.Speak(false);
    }

    /// <summary>Closes a standing verdict; a bubble already shrunk away stays hidden rather than popping up to close.</summary>
    public virtual void CloseJudge()
    {
        if (!CanSpeak || speakBubble!.LocalScale.X == 0f) return;
        speakBubble.StopSpeak();
    }

    /// <summary>Shows nothing: the order stays on the order screen.</summary>
    public virtual void ShowOrder() { }

    bool CanSpeak => speakBubble && speakBubble.IsActive && speakBubble.gameObject.activeInHierarchy;

    void SetAlpha(float alpha)
    {
        if (canvas) canvas.alpha = alpha;
    }
}
