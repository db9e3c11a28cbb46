using System.Collections;
using Dravon;
using static Pizza.BubbleScaleSteps;

namespace Pizza;

/// <summary>
/// A bubble with a face (glad, angry or laugh) over the customer. Each reaction shows it for
/// 1.5 s from that reaction, so a quick second one keeps it up longer.
/// </summary>
public class EmoteBubble : ImageParts
{
    public enum Type { Glad = 0, Angry = 1, Laugh = 2 }

    const float Big = 1.2f;
    const float ShowSeconds = 1.5f;
    const float FaceGrowDuration = 0.3f;
    static readonly Vector3 GrownFace = new(1.4f, 1.4f, 1.4f);

    static readonly Step[] PopIn =
    [
        new(0f, Big, true, 0.2f),
        new(Big, 1f, false, 0.15f),
        new(1f, 1f, false, 0.25f),
    ];

    static readonly Step[] Close =
    [
        new(null, 1f, false, 0.2f),
        new(1f, Big, true, 0.12f),
        new(Big, 0f, false, 0.15f),
    ];

    public ImageParts? content;
    public Sprite? gladIcon;
    public Sprite? laughIcon;
    public Sprite? angryIcon;
    public Coroutine? speakCor;

    BubbleScaleSteps? steps;
    Action? growFace;

    BubbleScaleSteps Steps => steps ??= new BubbleScaleSteps(this);

    public void Speak(Type type)
    {
        Sprite? face;
        switch (type)
        {
            case Type.Laugh: face = laughIcon; break;
            case Type.Angry: face = angryIcon; break;
            case Type.Glad: face = gladIcon; break;
            default: return;
        }
        if (content) content.ChangeImage(face);
        StopCoroutine(speakCor);
        speakCor = StartCoroutine(Speaking());
    }

    IEnumerator Speaking()
    {
        Speak();
        yield return new WaitForSeconds(ShowSeconds);
        StopSpeak();
    }

    /// <summary>The pop-in; the face then swells and stays swollen until the next pop-in.</summary>
    public void Speak()
    {
        growFace ??= GrowFace;
        Steps.Play(PopIn, growFace);
    }

    public void StopSpeak() => Steps.Play(Close, null);

    /// <summary>Gone at once; the running scale tween is cut too, so nothing brings the bubble back.</summary>
    public void HideEmote()
    {
        StopCoroutine(speakCor);
        StopCoroutine(scaleCor);
        ChangeScale(Vector3.Zero);
    }

    void GrowFace()
    {
        if (content) content.ChangeScale(Vector3.One, GrownFace, FaceGrowDuration, null);
    }
}
