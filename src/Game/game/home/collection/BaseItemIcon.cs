using Dravon;

namespace Pizza;

/// <summary>An item's icon on a collection tab: its unlock state, its selection frame and the tab's tap callback.</summary>
public abstract class BaseItemIcon : Behaviour
{
    public bool IsUnlocked;
    public GameObject? frame;
    public Action<BaseItemIcon>? onTapAction;

    /// <summary>The icon's tap: a light vibration, then the tab decides.</summary>
    public void OnClick()
    {
        var vibration = DravonVibration.Instance;
        if (vibration) vibration!.LightVibrate();
        if (onTapAction != null) onTapAction(this);
    }

    public virtual void OnSelect()
    {
        if (frame) frame!.SetActive(true);
    }

    public virtual void OnRelease()
    {
        if (frame) frame!.SetActive(false);
        transform.localScale = Vector3.One;
    }

    public virtual void OnUnlock() => IsUnlocked = true;

    /// <summary>Redraws the icon from the saved unlock state.</summary>
    public abstract void RefreshShow();

    protected void Prepare(bool isUnlock, Action<BaseItemIcon> onTapCallback)
    {
        IsUnlocked = isUnlock;
        onTapAction = onTapCallback;
        if (frame) frame!.SetActive(false);
        transform.localScale = Vector3.One;
    }
}
