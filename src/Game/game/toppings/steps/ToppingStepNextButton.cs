using Dravon;

namespace Pizza;

/// <summary>
/// The next button of an order-mode range step: shown with its cover by the range judge, so it
/// cannot be tapped until the third piece is down; a tap runs its click events, then takes it away.
/// </summary>
public class ToppingStepNextButton : ButtonParts
{
    const int UncoverAmount = 3;

    public ImageParts? cover;

    public void ShowCover()
    {
        if (cover) cover.Activate();
        UpdateRaycastTarget(false);
    }

    public void HideCover()
    {
        if (cover) cover.Deactivate();
        UpdateRaycastTarget(true);
    }

    /// <summary>The tool's count after each piece: the third lifts the cover.</summary>
    public void OnPutToppingCallback(int amount)
    {
        if (amount == UncoverAmount) HideCover();
    }

    public override void OnClick()
    {
        base.OnClick();
        Deactivate();
    }
}
