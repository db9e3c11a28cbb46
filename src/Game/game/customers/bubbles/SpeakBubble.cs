/*
 * Pops a text bubble in and out through one lazily made step runner, so a new Speak or StopSpeak
 * replaces the chain still running.
 */
using Dravon;
using static Pizza.BubbleScaleSteps;

namespace Pizza;

/// <summary>A bubble with a line of text that pops in, holds, and closes by itself when asked to.</summary>
public class SpeakBubble : ImageParts
{
    const float Big = 1.2f;

    /// <summary>
    /// The last step, 1 to 1, only holds: closing starts about 1.2 s after Speak(true).
    /// </summary>
    static readonly Step[] PopIn =
    [
        new(0f, Big, true, 0.4f),
        new(Big, 1f, false, 0.2f),
        new(1f, 1f, false, 0.6f),
    ];

    /// <summary>
    /// The null start takes the current scale, so closing mid-pop-in doesn't jump.
    /// </summary>
    static readonly Step[] Close =
    [
        new(null, 1f, false, 0.2f),
        new(1f, Big, true, 0.2f),
        new(Big, 0f, false, 0.3f),
    ];

    public ImageParts? content;
    public TextParts? speakText;

    BubbleScaleSteps? steps;
    Action? stop;

    BubbleScaleSteps Steps => steps ??= new BubbleScaleSteps(this);

    public void ChangeContent(string str)
    {
        if (speakText) speakText.UpdateText(str);
    }

    public void Speak(bool hasStop)
    {
        stop ??= StopSpeak;
        Steps.Play(PopIn, hasStop ? stop : null);
    }

    public void StopSpeak() => Steps.Play(Close, null);
}
