using Dravon;

namespace Pizza;

/// <summary>A chest button of the chest rooms and the day-result screen. A tap hands the chest to the callback its owner prepared it with.</summary>
public class ChestItem : ButtonParts
{
    /// <summary>Marks a chest that opens only for a watched advertisement.</summary>
    public uGUIParts? rewardLabel;

    Action<ChestItem>? onTap;

    /// <summary>Set by the owner for a chest behind an advertisement.</summary>
    public bool IsReward { get; set; }

    public bool IsOpened { get; private set; }

    /// <summary>Resets the chest to closed, plain and upright, and keeps the tap callback.</summary>
    public void Prepare(Action<ChestItem> onTapCallback)
    {
        onTap = onTapCallback;
        IsOpened = false;
        IsReward = false;
        transform.localScale = Vector3.One;
        transform.localRotation = Quaternion.Identity;
        if (rewardLabel) rewardLabel.Deactivate();
    }

    /// <summary>The chest is open; what it held is the chest room's to give.</summary>
    public void Open() => IsOpened = true;

    public override void OnClick()
    {
        base.OnClick();
        if (!IsOpened && onTap != null) onTap(this);
    }
}
