using System.Collections;

namespace Pizza;

/// <summary>
/// The flashing of the order-mode judges' looks: the alpha climbs from low to high over ten
/// frames, holds 1 s, falls back over eleven frames, holds 0.2 s, for ever. The caller applies each
/// alpha to its own materials.
/// </summary>
public static class JudgeFlash
{
    const int RiseFrames = 10;
    const float HoldHighSeconds = 1f;
    const float HoldLowSeconds = 0.2f;

    public static IEnumerator Run(float low, float high, Action<float> applyAlpha)
    {
        var holdHigh = new WaitForSeconds(HoldHighSeconds);
        var holdLow = new WaitForSeconds(HoldLowSeconds);
        while (true)
        {
            for (int k = 0; k < RiseFrames; k++)
            {
                applyAlpha(Mathf.Lerp(low, high, (float)k / RiseFrames));
                yield return null;
            }
            yield return holdHigh;
            for (int k = RiseFrames; k >= 0; k--)
            {
                applyAlpha(Mathf.Lerp(low, high, (float)k / RiseFrames));
                yield return null;
            }
            yield return holdLow;
        }
    }

    /// <summary>White with the given alpha on a material's main colour.</summary>
    public static void White(Material material, float alpha) => material.color = new Color(1f, 1f, 1f, alpha);
}
