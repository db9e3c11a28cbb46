using System.Collections;
using Dravon;

namespace Pizza;

/// <summary>The attention pulse the appeal buttons share: 1.5 s after it starts and then every 2.5 s while the button is active (or at the caller's times), a 0.6 s scale tween and a 1 s shine.</summary>
public static class AppealPulse
{
    public const float DefaultEmphasisScale = 1.1f;
    const float FirstPulseSeconds = 1.5f;
    const float PulseSeconds = 0.6f;
    const float ShineSeconds = 1f;
    const float IntervalSeconds = 2.5f;

    public static IEnumerator Run(uGUIParts button, KagayakiEffect? shine, float emphasisScale) =>
        Run(button, shine, emphasisScale, FirstPulseSeconds, IntervalSeconds);

    /// <summary>The pulse with its own first wait and gap between pulses.</summary>
    public static IEnumerator Run(uGUIParts button, KagayakiEffect? shine, float emphasisScale, float firstSeconds, float gapSeconds)
    {
        yield return new WaitForSeconds(firstSeconds);
        while (button.IsActive)
        {
            button.ChangeScale(Vector3.One, Vector3.One * emphasisScale, PulseSeconds, null);
            if (shine) shine.ShowKagayaki(ShineSeconds);
            yield return new WaitForSeconds(gapSeconds);
        }
    }
}
