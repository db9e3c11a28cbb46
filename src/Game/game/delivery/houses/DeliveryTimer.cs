using Engine.UI;

namespace Pizza.Delivery;

/// <summary>
/// A house's countdown: the riding time left as "mm:ss", minutes within the hour and seconds, no
/// sign, so an overrun counts up again until the arrival hides it. It changes once a second and
/// takes its texts from a table made as they are first needed, so a frame allocates nothing.
/// </summary>
public sealed class DeliveryTimer : Behaviour
{
    const int SecondsPerHour = 3600;
    static readonly string[] texts = new string[SecondsPerHour];

    public Text text = null!;

    DateTime startTime;
    float deliveryDuration;

    public void StartTimer(DateTime start, float duration)
    {
        text.gameObject.SetActive(true);
        startTime = start;
        deliveryDuration = duration;
        Show();
    }

    public void HideText() => text.gameObject.SetActive(false);

    public override void Update() => Show();

    /// <summary>The whole seconds left, cut toward zero; negative once the time has run out.</summary>
    public int SecondsLeft => (int)(deliveryDuration - DeliveryDates.ElapsedSeconds(startTime, DeliverySystem.CurrentVelocity));

    /// <summary>"mm:ss" of the minutes within the hour and the seconds of <paramref name="seconds"/>, without its sign.</summary>
    public static string TextOf(int seconds)
    {
        int within = (int)(Math.Abs((long)seconds) % SecondsPerHour);
        return texts[within] ??= $"{within / 60:00}:{within % 60:00}";
    }

    void Show()
    {
        if (text.gameObject.activeSelf) text.text = TextOf(SecondsLeft);
    }
}
