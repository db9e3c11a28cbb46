using Dravon;
using Engine.UI;

namespace Pizza;

/// <summary>The bake gauge: its good area takes the gauge's colour at every step of a colour change.</summary>
public class BakeGauge : GaugeParts
{
    public Image? goodAreaImage;

    public void ResistGoodArea(Image areaImage) => goodAreaImage = areaImage;

    public override void ChangeColor(AnimationCurve? animationCurve, float currentRate)
    {
        base.ChangeColor(animationCurve, currentRate);
        if (goodAreaImage) goodAreaImage.color = CurveTween.Blend(startColor, endColor, animationCurve, currentRate);
    }
}
