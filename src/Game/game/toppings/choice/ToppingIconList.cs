using Dravon;
using Engine.UI;

namespace Pizza;

/// <summary>
/// A bar of topping icons, sorted by group, whose tap chooses the topping's tool through the tool
/// cache. The icons come from a pool and are reused by the next pizza's bar; the bar scrolls only
/// when it holds more than 8.
/// </summary>
public class ToppingIconList : ImageParts
{
    const int IconsWithoutScroll = 8;

    public Spawner? spawner;
    public List<ToppingIcon> iconList = new();
    public ToppingerManager? toppinggerManager;
    public Color frameColor;
    public ScrollRect? scrollRect;
    public int currentId = -1;

    public int IconCount => iconList.Count;

    /// <summary>Rebuilds the bar from the types, sorted by group (a stable sort, so one group keeps the given order); none is chosen.</summary>
    public void Prepare(List<ToppingType> toppingList)
    {
        if (!spawner) spawner = GetComponent<Spawner>();
        else spawner.RemoveAll();
        iconList = new List<ToppingIcon>();
        var table = ToppingSystem.Instance!.MyToppingTable;
        var rows = new List<ToppingInfo>();
        foreach (var type in toppingList) rows.Add(table.GetInfo(type)!);
        var sorted = new List<ToppingInfo>(rows.Count);
        foreach (var group in Enum.GetValues<ToppingGroup>())
            foreach (var row in rows)
                if (row.group == group) sorted.Add(row);
        for (int i = 0; i < sorted.Count; i++)
        {
            var icon = NewIcon();
            icon.Init(i, sorted[i].group, sorted[i].type, sorted[i].iconSprite, frameColor, OnTapIcon);
            iconList.Add(icon);
        }
        foreach (var icon in iconList) icon.Show(false);
        UpdateRaycastTarget(true);
        currentId = -1;
        UpdateScroll();
    }

    /// <summary>Appends one icon at the end, unsorted; with <paramref name="use"/> it is chosen and scrolled to.</summary>
    public void AddTopping(ToppingInfo info, bool use)
    {
        var icon = NewIcon();
        int id = iconList.Count;
        icon.Init(id, info.group, info.type, info.iconSprite, frameColor, OnTapIcon);
        icon.Show(false);
        iconList.Add(icon);
        UpdateScroll();
        if (!use) return;
        OnTapIcon(id);
        if (scrollRect && scrollRect.enabled) scrollRect.normalizedPosition = Vector2.One;
        icon.OnSelect();
    }

    public void OnTapIcon(int id)
    {
        if (id == currentId) return;
        if (currentId != -1) iconList[currentId].OnRelease();
        currentId = id;
        toppinggerManager!.OnSelect(iconList[id].MyToppingType);
    }

    /// <summary>Chooses the icon's topping as a tap does, without the chosen look.</summary>
    public void SetFirstTopping(int id) => OnTapIcon(id);

    // Pooled icons come back in pool order, which is their order among the bar's children, so the layout follows the ids.
    ToppingIcon NewIcon() => spawner!.Spawn().GetComponent<ToppingIcon>()!;

    void UpdateScroll()
    {
        if (scrollRect) scrollRect.enabled = iconList.Count > IconsWithoutScroll;
    }
}
