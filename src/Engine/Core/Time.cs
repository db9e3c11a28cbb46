namespace Engine;

/// <summary>
/// The frame clock. Each frame the scaled step is min(real step, <see cref="maximumDeltaTime"/>)
/// times <see cref="timeScale"/>; the time scale is global, may be 0 and survives scene loads.
/// </summary>
public static class Time
{
    public const float DefaultMaximumDeltaTime = 0.05f;

    static float scale = 1f;

    public static float deltaTime { get; private set; }
    public static float unscaledDeltaTime { get; private set; }
    public static float time => (float)timeAsDouble;
    public static float unscaledTime => (float)unscaledTimeAsDouble;
    public static int frameCount { get; private set; }
    public static float maximumDeltaTime { get; set; } = DefaultMaximumDeltaTime;

    public static float timeScale
    {
        get => scale;
        set
        {
            if (value < 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale cannot be negative.");
            scale = value;
        }
    }

    // Kept in double so long sessions do not lose precision in timed waits.
    internal static double timeAsDouble { get; private set; }
    internal static double unscaledTimeAsDouble { get; private set; }

    internal static void Advance(float realDeltaSeconds)
    {
        float real = MathF.Max(0f, realDeltaSeconds);
        frameCount++;
        unscaledDeltaTime = real;
        deltaTime = MathF.Min(real, maximumDeltaTime) * scale;
        unscaledTimeAsDouble += real;
        timeAsDouble += deltaTime;
    }

    internal static void Reset()
    {
        scale = 1f;
        maximumDeltaTime = DefaultMaximumDeltaTime;
        deltaTime = 0f;
        unscaledDeltaTime = 0f;
        frameCount = 0;
        timeAsDouble = 0;
        unscaledTimeAsDouble = 0;
    }
}
