using System.Collections;
using Dravon;

namespace Pizza;

/// <summary>
/// The hand spiral the first pizzas' hints draw: a hand slides and fades in, then a pressing hand
/// draws a widening spiral and a half turn while it fades out, under a caption that brightens while
/// the hand draws; it loops until its routine is stopped. Positions are anchored positions around
/// where the approaching hand rests when it starts. The spiral and the half turn follow the time
/// gone by each frame, so a frame rate that does not divide their steps evenly never slows them.
/// </summary>
public static class HandSpiral
{
    const float StartWaitSeconds = 0.5f;
    const float ApproachSeconds = 0.75f;
    const float ApproachWaitSeconds = 1.2f;
    const float PressWaitSeconds = 0.2f;
    const int SpiralSteps = 90;
    const float SpiralSeconds = 2f;
    // The spiral reaches its full radius at this step and keeps it to the end of the turn.
    const int SpiralFullStep = 72;
    const float HalfTurnSeconds = 1f;
    const float FadeOutSeconds = 0.8f;
    const float LoopWaitSeconds = 0.5f;

    static readonly Vector2 ApproachOffset = new(90f, 0f);
    public static readonly Color DimCaption = new(0.7f, 0.7f, 0.7f, 0.8f);
    static readonly Color ClearWhite = new(1f, 1f, 1f, 0f);

    static readonly WaitForSeconds StartWait = new(StartWaitSeconds);
    static readonly WaitForSeconds ApproachWait = new(ApproachWaitSeconds);
    static readonly WaitForSeconds PressWait = new(PressWaitSeconds);
    static readonly WaitForSeconds LoopWait = new(LoopWaitSeconds);

    /// <summary>The hint's loop; <paramref name="radius"/> is how wide the spiral grows, in screen units.</summary>
    public static IEnumerator Play(ImageParts approaching, ImageParts pressing, TextParts caption, float radius)
    {
        approaching.Deactivate();
        pressing.Deactivate();
        Vector2 origin = approaching.MyAnchoredPos;
        // A widget is switched on before it is coloured: one never shown has not found its parts yet.
        caption.Activate();
        caption.ChangeColor(DimCaption);
        yield return StartWait;

        while (true)
        {
            approaching.Activate();
            approaching.MovePosition(origin + ApproachOffset, origin, ApproachSeconds, null);
            approaching.ChangeColor(ClearWhite, Color.white, ApproachSeconds, null);
            yield return ApproachWait;

            approaching.Deactivate();
            pressing.Activate();
            pressing.MovePositionOnAnchor(origin);
            pressing.ChangeColor(Color.white);
            yield return PressWait;

            caption.ChangeColor(Color.white);
            for (float elapsed = 0f; elapsed < SpiralSeconds; elapsed += Time.deltaTime)
            {
                float share = elapsed / SpiralSeconds;
                float reach = Mathf.Lerp(0f, radius, Mathf.Clamp01(share * SpiralSteps / SpiralFullStep));
                PutHand(pressing, origin, share * 360f, reach);
                yield return null;
            }

            pressing.ChangeColor(ClearWhite, FadeOutSeconds, null);
            for (float elapsed = 0f; elapsed < HalfTurnSeconds; elapsed += Time.deltaTime)
            {
                PutHand(pressing, origin, elapsed / HalfTurnSeconds * 180f + 360f, radius);
                yield return null;
            }

            pressing.Deactivate();
            caption.ChangeColor(DimCaption);
            yield return LoopWait;
        }
    }

    static void PutHand(ImageParts hand, Vector2 origin, float degrees, float radius) =>
        hand.MovePositionOnAnchor(origin + DravonMath.DegToVec(degrees) * radius);
}
