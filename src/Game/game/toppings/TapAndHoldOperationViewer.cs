using System.Collections;
using Dravon;

namespace Pizza;

/// <summary>
/// A hint for a tap-and-hold gesture: a finger that presses and lets go, each in turn for 1.5 s,
/// while the caption of what it does lights up and the other dims; after its rounds the finger
/// and the captions fade out and the widget switches itself off. Switching it on starts the show
/// again from its first round; its children "Finger", "Circle", "TapAndHoldText" and
/// "ReleaseText" are found when it is created. Its waits run on scaled time.
/// </summary>
public class TapAndHoldOperationViewer : uGUIParts
{
    const string FingerName = "Finger";
    const string CircleName = "Circle";
    const string TapAndHoldName = "TapAndHoldText";
    const string ReleaseName = "ReleaseText";
    const float StepSeconds = 1.5f;
    const float FadeSeconds = 1f;
    static readonly Color Dimmed = new(1f, 1f, 1f, 0.4f);
    static readonly Color Clear = new(1f, 1f, 1f, 0f);

    public int repeatCount = 100;
    public ImageParts? finger;
    public ImageParts? tapArea;
    public readonly List<BaseTextParts> messageList = new();
    public Sprite? tapFinger;
    public Sprite? releaseFinger;

    Coroutine? cor;
    readonly WaitForSeconds stepWait = new(StepSeconds);
    readonly WaitForSeconds fadeWait = new(FadeSeconds);

    public override void OnCreated()
    {
        base.OnCreated();
        Init();
    }

    /// <summary>Finds the finger, the circle and the two captions among the children, the press caption first.</summary>
    public void Init()
    {
        finger = Child<ImageParts>(FingerName);
        tapArea = Child<ImageParts>(CircleName);
        messageList.Clear();
        var hold = Child<BaseTextParts>(TapAndHoldName);
        if (hold) messageList.Add(hold);
        var release = Child<BaseTextParts>(ReleaseName);
        if (release) messageList.Add(release);
    }

    public override bool CanActivate() => true;

    public override void OnActivate()
    {
        base.OnActivate();
        StopShowing();
        cor = StartCoroutine(PlayShowing());
    }

    public override void OnDeactivate()
    {
        base.OnDeactivate();
        StopShowing();
    }

    /// <summary>The rounds of pressing and letting go, then the fade and the switch-off.</summary>
    public IEnumerator PlayShowing()
    {
        if (tapArea && tapArea.gameObject.activeSelf) tapArea.Deactivate();
        // A show again after a fade starts with the finger seen.
        if (finger) finger.ChangeColor(Color.white);
        for (int round = 0; round < repeatCount; round++)
        {
            Press(tapFinger, 0);
            yield return stepWait;
            Press(releaseFinger, 1);
            yield return stepWait;
        }
        if (finger) finger.ChangeColor(Clear, FadeSeconds, null);
        foreach (var message in messageList) message.ChangeTextColor(Clear, FadeSeconds);
        yield return fadeWait;
        cor = null;
        Deactivate();
    }

    // The finger's sprite for this half of the round; its caption lit, the other dimmed.
    void Press(Sprite? sprite, int lit)
    {
        if (finger) finger.ChangeImage(sprite);
        for (int i = 0; i < messageList.Count; i++) messageList[i].ChangeColor(i == lit ? Color.white : Dimmed);
    }

    T? Child<T>(string name) where T : Component
    {
        var child = transform.Find(name);
        return child ? child.GetComponent<T>() : null;
    }

    void StopShowing()
    {
        if (cor != null) StopCoroutine(cor);
        cor = null;
    }
}
