using System.Collections;
using Dravon;

namespace Pizza;

/// <summary>
/// A hand hint of the first pizzas: a hand slides and fades in, then a pressing hand draws a
/// widening spiral (of the subclass's radius) and a half turn while it fades out, under a caption
/// that brightens while the hand draws; it loops until hidden. Its widgets take no taps. Positions are anchored positions
/// around where the approaching hand rests when the hint starts. The spiral and the half turn
/// follow the time gone by each frame, so a frame rate that does not divide their steps evenly
/// never slows them down.
/// </summary>
public abstract class HandSpiralHint : Behaviour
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
    static readonly Color DimCaption = new(0.7f, 0.7f, 0.7f, 0.8f);
    static readonly Color ClearWhite = new(1f, 1f, 1f, 0f);

    public ImageParts prevImage = null!;
    public ImageParts afterImage = null!;
    public TextParts text = null!;
    Coroutine? playCor;

    /// <summary>The radius, in screen units, the spiral widens to.</summary>
    protected abstract float SpiralRadius { get; }

    readonly WaitForSeconds startWait = new(StartWaitSeconds);
    readonly WaitForSeconds approachWait = new(ApproachWaitSeconds);
    readonly WaitForSeconds pressWait = new(PressWaitSeconds);
    readonly WaitForSeconds loopWait = new(LoopWaitSeconds);

    public override void Start()
    {
        // A hint lies over the play area: a tap on the hand reaches what is under it.
        prevImage.UpdateRaycastTarget(false);
        afterImage.UpdateRaycastTarget(false);
        // A hint shown in the scene's very first frame keeps its widgets.
        if (playCor == null) HideWidgets();
    }

    public void Show()
    {
        StopPlay();
        playCor = StartCoroutine(Play());
    }

    public void Hide()
    {
        StopPlay();
        HideWidgets();
    }

    public IEnumerator Play()
    {
        prevImage.Deactivate();
        afterImage.Deactivate();
        Vector2 origin = prevImage.MyAnchoredPos;
        text.ChangeColor(DimCaption);
        text.Activate();
        yield return startWait;

        while (true)
        {
            prevImage.Activate();
            prevImage.MovePosition(origin + ApproachOffset, origin, ApproachSeconds, null);
            prevImage.ChangeColor(ClearWhite, Color.white, ApproachSeconds, null);
            yield return approachWait;

            prevImage.Deactivate();
            afterImage.MovePositionOnAnchor(origin);
            afterImage.ChangeColor(Color.white);
            afterImage.Activate();
            yield return pressWait;

            text.ChangeColor(Color.white);
            for (float elapsed = 0f; elapsed < SpiralSeconds; elapsed += Time.deltaTime)
            {
                float share = elapsed / SpiralSeconds;
                float radius = Mathf.Lerp(0f, SpiralRadius, Mathf.Clamp01(share * SpiralSteps / SpiralFullStep));
                PutHand(origin, share * 360f, radius);
                yield return null;
            }

            afterImage.ChangeColor(ClearWhite, FadeOutSeconds, null);
            for (float elapsed = 0f; elapsed < HalfTurnSeconds; elapsed += Time.deltaTime)
            {
                PutHand(origin, elapsed / HalfTurnSeconds * 180f + 360f, SpiralRadius);
                yield return null;
            }

            afterImage.Deactivate();
            text.ChangeColor(DimCaption);
            yield return loopWait;
        }
    }

    void PutHand(Vector2 origin, float degrees, float radius) =>
        afterImage.MovePositionOnAnchor(origin + DravonMath.DegToVec(degrees) * radius);

    void StopPlay()
    {
        if (playCor != null) StopCoroutine(playCor);
        playCor = null;
    }

    void HideWidgets()
    {
        prevImage.Deactivate();
        afterImage.Deactivate();
        text.Deactivate();
    }
}
