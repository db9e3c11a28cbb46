using Dravon;
using static Pizza.BubbleScaleSteps;

namespace Pizza;

/// <summary>A bubble with a picture that fades and pops in on request and shrinks away; invisible once switched on until it speaks.</summary>
public class SpeechBubble : ImageParts
{
    const float FadeInDuration = 0.3f;

    static readonly Step[] PopIn =
    [
        new(0f, 1.2f, true, 0.6f),
        new(1.2f, 1f, false, 0.3f),
    ];

    static readonly Step[] Close =
    [
        new(1f, 1.1f, true, 0.25f),
        new(1.1f, 0f, false, 0.15f),
    ];

    // The closing bubble fades out over the whole shrink, so it never lingers as a faint dot.
    const float FadeOutDuration = 0.4f;

    public ImageParts? content;

    BubbleScaleSteps? steps;

    BubbleScaleSteps Steps => steps ??= new BubbleScaleSteps(this);

    public override void OnActivate()
    {
        base.OnActivate();
        ChangeScale(Vector3.Zero);
    }

    public void UpdateContent(Sprite? icon)
    {
        if (content) content.ChangeImage(icon);
    }

    public void Speak()
    {
        ChangeCanvasAlpha(0f, 1f, FadeInDuration, null);
        Steps.Play(PopIn, null);
    }

    public void StopSpeak()
    {
        ChangeCanvasAlpha(1f, 0f, FadeOutDuration, null);
        Steps.Play(Close, null);
    }
}
