using Dravon;
using System.Linq;

namespace Pizza;

/// <summary>A tab of the collection: its icons in item order, made from <see cref="itemSpawner"/> on its first preparation.</summary>
public abstract class BaseItemGroup : Behaviour
{
    public Spawner? itemSpawner;
    public string groupName = "";
    public readonly List<BaseItemIcon> iconList = new();

    protected Action<BaseItemIcon>? tapped;

    public virtual int MaxItemAmount() => iconList.Count;

    public virtual int UnlockedItemAmount() => iconList.Count(icon => icon.IsUnlocked);

    /// <summary>Makes the icons on the first call, redraws them from the saved state on later ones.</summary>
    public abstract void Pepare();

    public virtual void Activate() => gameObject.SetActive(true);

    public virtual void Deactivate() => gameObject.SetActive(false);

    public abstract void OnTapItemCallback(BaseItemIcon target);

    /// <summary>Puts on what was chosen, when the screen is left.</summary>
    public virtual void DecideItem() { }

    /// <summary>Icon <paramref name="i"/>, made from the pool when it does not exist yet; <paramref name="made"/> tells which.</summary>
    protected T IconAt<T>(int i, out bool made) where T : BaseItemIcon
    {
        made = i >= iconList.Count;
        if (!made) return (T)iconList[i];
        var icon = itemSpawner!.Spawn().GetComponent<T>()!;
        iconList.Add(icon);
        return icon;
    }

    protected Action<BaseItemIcon> Tapped => tapped ??= OnTapItemCallback;
}
