namespace Engine;

/// <summary>
/// The entry point of the engine's maths: float helpers here, vector helpers in
/// <see cref="Vectors"/>, <see cref="Color"/>/<see cref="Color32"/>, the shapes <see cref="Rect"/>,
/// <see cref="Bounds"/>, <see cref="Ray"/>, <see cref="Plane"/>, <see cref="AnimationCurve"/> and
/// the global <see cref="Random"/>; vectors and quaternions themselves are System.Numerics, with
/// rotation helpers in Quaternions.
/// Float maths in the engine's conventions. Lerp clamps its factor, LerpUnclamped does not;
/// Round and RoundToInt round half to even (as .NET does by default). A plain
/// <c>(int)f</c> cast truncates toward zero: that is C#'s own cast, not a helper here.
/// </summary>
public static class Mathf
{
    public const float PI = MathF.PI;
    public const float Deg2Rad = PI / 180f;
    public const float Rad2Deg = 180f / PI;
    public const float Epsilon = float.Epsilon;
    public const float Infinity = float.PositiveInfinity;
    public const float NegativeInfinity = float.NegativeInfinity;

    public static float Abs(float f) => MathF.Abs(f);
    public static int Abs(int i) => Math.Abs(i);
    public static float Min(float a, float b) => a < b ? a : b;
    public static int Min(int a, int b) => a < b ? a : b;
    public static float Max(float a, float b) => a > b ? a : b;
    public static int Max(int a, int b) => a > b ? a : b;

    /// <summary>1 for zero and positive numbers, -1 for negative ones.</summary>
    public static float Sign(float f) => f >= 0f ? 1f : -1f;

    public static float Sqrt(float f) => MathF.Sqrt(f);
    public static float Pow(float f, float p) => MathF.Pow(f, p);
    public static float Exp(float f) => MathF.Exp(f);
    public static float Log(float f) => MathF.Log(f);
    public static float Log10(float f) => MathF.Log10(f);
    public static float Sin(float f) => MathF.Sin(f);
    public static float Cos(float f) => MathF.Cos(f);
    public static float Tan(float f) => MathF.Tan(f);
    public static float Asin(float f) => MathF.Asin(f);
    public static float Acos(float f) => MathF.Acos(f);
    public static float Atan(float f) => MathF.Atan(f);
    public static float Atan2(float y, float x) => MathF.Atan2(y, x);
    public static float Floor(float f) => MathF.Floor(f);
    public static float Ceil(float f) => MathF.Ceiling(f);
    public static float Round(float f) => MathF.Round(f, MidpointRounding.ToEven);
    public static int FloorToInt(float f) => (int)MathF.Floor(f);
    public static int CeilToInt(float f) => (int)MathF.Ceiling(f);
    public static int RoundToInt(float f) => (int)MathF.Round(f, MidpointRounding.ToEven);

    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;
    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;
    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Where value lies between a and b, clamped to [0, 1]; 0 when a equals b.</summary>
    public static float InverseLerp(float a, float b, float value) => a != b ? Clamp01((value - a) / (b - a)) : 0f;

    /// <summary>Lerp in degrees along the shorter way round.</summary>
    public static float LerpAngle(float a, float b, float t) => a + DeltaAngle(a, b) * Clamp01(t);

    public static float MoveTowards(float current, float target, float maxDelta)
    {
        if (Abs(target - current) <= maxDelta) return target;
        return current + Sign(target - current) * maxDelta;
    }

    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        float delta = DeltaAngle(current, target);
        if (-maxDelta < delta && delta < maxDelta) return target;
        return MoveTowards(current, current + delta, maxDelta);
    }

    /// <summary>The shortest difference from current to target in degrees, in (-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        float delta = Repeat(target - current, 360f);
        return delta > 180f ? delta - 360f : delta;
    }

    /// <summary>Wraps t into [0, length).</summary>
    public static float Repeat(float t, float length) => Clamp(t - Floor(t / length) * length, 0f, length);

    /// <summary>Goes 0 → length → 0 as t grows.</summary>
    public static float PingPong(float t, float length)
    {
        t = Repeat(t, length * 2f);
        return length - Abs(t - length);
    }

    /// <summary>Hermite ease between from and to; t is clamped.</summary>
    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        t = t * t * (3f - 2f * t);
        return from + (to - from) * t;
    }

    /// <summary>
    /// A critically damped spring toward target that never overshoots it; velocity carries the
    /// spring's state between calls.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float currentVelocity, float smoothTime,
        float deltaTime, float maxSpeed = Infinity)
    {
        smoothTime = Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float maxChange = maxSpeed * smoothTime;
        float change = Clamp(current - target, -maxChange, maxChange);
        float clampedTarget = current - change;
        float temp = (currentVelocity + omega * change) * deltaTime;
        currentVelocity = (currentVelocity - omega * temp) * exp;
        float output = clampedTarget + (change + temp) * exp;
        bool targetAboveStart = target - current > 0f;
        if (targetAboveStart == output > target)
        {
            output = target;
            currentVelocity = 0f;
        }
        return output;
    }

    /// <summary>Equal within a tolerance scaled to the larger magnitude.</summary>
    public static bool Approximately(float a, float b) =>
        Abs(b - a) < Max(1e-6f * Max(Abs(a), Abs(b)), Epsilon * 8f);

    // A fixed shuffle of 0 … 255, repeated, for the noise's lattice gradients.
    static readonly byte[] permutation = Permutation();

    static byte[] Permutation()
    {
        var table = new byte[512];
        var order = new byte[256];
        for (int i = 0; i < 256; i++) order[i] = (byte)i;
        uint state = 0x9E3779B9u;
        for (int i = 255; i > 0; i--)
        {
            state = state * 1664525u + 1013904223u;
            int j = (int)(state % (uint)(i + 1));
            (order[i], order[j]) = (order[j], order[i]);
        }
        for (int i = 0; i < 512; i++) table[i] = order[i & 255];
        return table;
    }

    /// <summary>
    /// Smooth gradient noise over the plane, in [0, 1]: 0.5 on every whole-numbered point, changing
    /// gently between them, the same for the same point on every run.
    /// </summary>
    public static float PerlinNoise(float x, float y)
    {
        int xi = FloorToInt(x), yi = FloorToInt(y);
        float xf = x - xi, yf = y - yi;
        int a = xi & 255, b = yi & 255;
        float u = Fade(xf), v = Fade(yf);
        float bottom = LerpUnclamped(Gradient(permutation[permutation[a] + b], xf, yf), Gradient(permutation[permutation[a + 1] + b], xf - 1f, yf), u);
        float top = LerpUnclamped(Gradient(permutation[permutation[a] + b + 1], xf, yf - 1f), Gradient(permutation[permutation[a + 1] + b + 1], xf - 1f, yf - 1f), u);
        // Two-dimensional gradient noise lies within ±√½; scaled into [0, 1].
        return Clamp01(0.5f + LerpUnclamped(bottom, top, v) * 0.70710678f);
    }

    static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    // One of eight unit-ish directions picked by the hash, dotted with the offset.
    static float Gradient(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x,
        5 => -x,
        6 => y,
        _ => -y,
    } * ((hash & 7) < 4 ? 0.70710678f : 1f);
}
