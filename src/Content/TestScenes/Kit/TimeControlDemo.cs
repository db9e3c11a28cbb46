using Dravon;

namespace Content;

/// <summary>
/// Drives the time-control scene: at its start the time controller fades the game down to a crawl
/// over real time; every frame the cube turns by game time and the label shows the scale.
/// </summary>
public sealed class TimeControlDemo : Behaviour
{
    public const float SlowScale = 0.2f;
    public const float FadeSeconds = 1.5f;
    const float DegreesPerSecond = 90f;

    public Transform cube = null!;
    public Engine.UI.Text label = null!;

    float shownScale = float.NaN;

    public override void Start() => TimeController.Instance!.FadeTimer(1f, SlowScale, FadeSeconds, null);

    public override void Update()
    {
        cube.Rotate(new Vector3(0f, DegreesPerSecond * Time.deltaTime, 0f));
        // A new text only when the scale changed, so a still scale makes no strings.
        float scale = MathF.Round(Time.timeScale, 2);
        if (scale == shownScale) return;
        shownScale = scale;
        label.text = "x" + scale.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
    }
}
