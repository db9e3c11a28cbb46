using Engine.UI;

namespace Pizza;

/// <summary>
/// The collection's tabs: the topping, paddle and box groups in that order, their tab buttons
/// and the counter of the open tab's unlocked and total items. Every showing redraws each tab from
/// the saved state; every hiding puts on the chosen skins.
/// </summary>
public class ItemGroupController : Behaviour
{
    public List<BaseItemGroup> itemGroupList = new();
    public List<ItemTabButton> tabList = new();
    public Text? counter;
    public ItemTabButton? currentTab;

    Action<ItemTabButton>? selected;

    /// <summary>Names the tabs once; the first is the open one.</summary>
    public void Prepare()
    {
        selected ??= OnSelect;
        for (int i = 0; i < tabList.Count && i < itemGroupList.Count; i++)
            tabList[i].Prepare(i, LangLocalizer.Loc(itemGroupList[i].groupName), selected);
        currentTab = tabList.Count > 0 ? tabList[0] : null;
    }

    public override void OnEnable()
    {
        foreach (var group in itemGroupList) group.Pepare();
    }

    public void Activate()
    {
        if (!currentTab) return;
        for (int i = 0; i < itemGroupList.Count; i++)
        {
            if (i == currentTab!.Id) itemGroupList[i].Activate();
            else itemGroupList[i].Deactivate();
        }
        currentTab!.On();
        ResfCurrTab();
    }

    public void Deactivate()
    {
        foreach (var group in itemGroupList)
        {
            group.DecideItem();
            group.Deactivate();
        }
    }

    public void OnSelect(ItemTabButton tab)
    {
        if (!currentTab || currentTab!.Id == tab.Id) return;
        itemGroupList[currentTab.Id].Deactivate();
        itemGroupList[tab.Id].Activate();
        currentTab.Off();
        tab.On();
        currentTab = tab;
        ResfCurrTab();
    }

    /// <summary>The counter of the open tab, as unlocked/total.</summary>
    public void ResfCurrTab()
    {
        if (!counter || !currentTab) return;
        var group = itemGroupList[currentTab!.Id];
        counter!.text = group.UnlockedItemAmount() + "/" + group.MaxItemAmount();
    }
}
