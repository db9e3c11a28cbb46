namespace Pizza;

/// <summary>
/// How long a bake takes in real time: a base time, a second longer before the player is used to
/// the kitchen, shifted by the weight of the toppings when a range is set. Heavier pizzas bake
/// longer, light ones shorter, and an empty one shortest of all.
/// </summary>
public static class BakeTiming
{
    const float UnaccustomedExtraMsec = 1000f;
    const float LightExtraRangeMsec = 300f;
    const int LightestWeight = 4;
    const int MiddleFromWeight = 13;
    const int MiddleToWeight = 19;
    const int HeaviestWeight = 40;
    const float LightSpan = 9f;
    const float HeavySpan = 21f;

    /// <summary>The real milliseconds a bake needs to reach the nominal bake time.</summary>
    public static float Milliseconds(bool playingAccustomed, int? toppingWeight, int bakeTimeMsec, int bakeTimeRangeMsec)
    {
        float ms = bakeTimeMsec;
        if (!playingAccustomed) ms += UnaccustomedExtraMsec;
        if (bakeTimeRangeMsec == 0) return ms;
        float factor = WeightFactor(toppingWeight);
        float range = bakeTimeRangeMsec;
        if (factor < 0f) range += LightExtraRangeMsec;
        return ms + factor * range;
    }

    /// <summary>Bake-time seconds per real second, so the bake of <paramref name="duration"/> lasts <paramref name="milliseconds"/>.</summary>
    public static float TimeScale(float duration, float milliseconds) => duration / (milliseconds / 1000f);

    /// <summary>−1 for a light pizza, 0 for a middle one, up to 1 for a heavy one.</summary>
    public static float WeightFactor(int? toppingWeight)
    {
        if (toppingWeight is not int w || w <= LightestWeight) return -1f;
        if (w < MiddleFromWeight) return Mathf.Clamp01((w - LightestWeight) / LightSpan) - 1f;
        if (w <= MiddleToWeight) return 0f;
        if (w < HeaviestWeight) return Mathf.Clamp01((w - MiddleToWeight) / HeavySpan);
        return 1f;
    }
}
