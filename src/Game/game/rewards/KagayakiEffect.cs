using Dravon;
using Engine.UI;

namespace Pizza;

/// <summary>
/// The shine that sweeps across an attention-seeking button: its bar's anchors run from half a
/// width left of the widget to beyond its right edge, on scaled frame time; parked, the bar waits
/// left of the widget.
/// </summary>
public sealed class KagayakiEffect : uGUIParts
{
    const float ParkedAnchorX = -0.5f, EndAnchorX = 1.7f;

    public RectTransform kagayakiRectTrans = null!;

    Coroutine? sweepCor;
    Action<AnimationCurve?, float>? sweepStep;

    public void ShowKagayaki(float duration) => ChangeKagayaki(duration, null);

    public void ResetPos()
    {
        StopCoroutine(sweepCor);
        PlaceBar(ParkedAnchorX);
    }

    void ChangeKagayaki(float duration, AnimationCurve? curve)
    {
        sweepStep ??= Sweep;
        sweepCor = RestartTween(sweepCor, CurveTween.AtLeast(duration), curve, sweepStep, null);
    }

    void Sweep(AnimationCurve? curve, float rate)
    {
        if (curve != null) rate = curve.Evaluate(rate);
        PlaceBar(ParkedAnchorX + (EndAnchorX - ParkedAnchorX) * rate);
    }

    void PlaceBar(float anchorX)
    {
        kagayakiRectTrans.anchorMin = kagayakiRectTrans.anchorMin with { X = anchorX };
        kagayakiRectTrans.anchorMax = kagayakiRectTrans.anchorMax with { X = anchorX };
        kagayakiRectTrans.anchoredPosition = Vector2.Zero;
    }
}
