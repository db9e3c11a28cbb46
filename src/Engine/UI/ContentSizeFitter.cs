namespace Engine.UI;

/// <summary>Sizes its own rectangle to what its content prefers (a text to its lines, a group to its children), per axis.</summary>
public sealed class ContentSizeFitter : UIBehaviour
{
    public enum FitMode { Unconstrained, PreferredSize }

    public FitMode horizontalFit { get; set; } = FitMode.Unconstrained;

    public FitMode verticalFit { get; set; } = FitMode.Unconstrained;

    internal void Fit()
    {
        var placed = rectTransform;
        if (horizontalFit == FitMode.PreferredSize)
            placed.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, LayoutSizes.Preferred(placed, 0));
        if (verticalFit == FitMode.PreferredSize)
            placed.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, LayoutSizes.Preferred(placed, 1));
    }
}
