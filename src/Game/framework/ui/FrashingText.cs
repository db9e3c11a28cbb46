using System.Collections;

namespace Dravon;

/// <summary>A text that blinks while active: a short pause, a fade out, a fade back to its creation colour, over and over.</summary>
public class FrashingText : TextParts
{
    static readonly WaitForSeconds Pause = new(0.1f);

    public float frashDuration;
    protected Coroutine? frashCor;

    public override void OnActivate()
    {
        IsActive = true;
        StopCoroutine(frashCor);
        frashCor = StartCoroutine(Blink());
    }

    public override void OnDeactivate()
    {
        IsActive = false;
        StopCoroutine(frashCor);
    }

    IEnumerator Blink()
    {
        Color idealColor = InitColor with { a = 0f };
        while (true)
        {
            yield return Pause;
            yield return ChangeTextColor(idealColor, frashDuration);
            yield return ChangeTextColor(InitColor, frashDuration);
        }
    }
}
