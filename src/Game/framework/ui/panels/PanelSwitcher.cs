using System.Linq;

namespace Dravon;

/// <summary>
/// The registry of screens by <see cref="PanelType"/>. On creation it registers every
/// <see cref="Panel"/> under its object (in type order, later ones of a type replacing earlier
/// ones), then those of <see cref="anotherPanels"/>. Showing or hiding adds or removes one screen
/// over the others; switching leaves exactly the requested one shown.
/// </summary>
public sealed class PanelSwitcher : SingletonComponent<PanelSwitcher>
{
    /// <summary>Screens that do not lie under the switcher; they replace those under it.</summary>
    public List<BasePanel>? anotherPanels;

    readonly Dictionary<PanelType, BasePanel> panelDict = new();
    readonly List<BasePanel> shownPanels = new();

    public override void OnCreated()
    {
        // A duplicate has removed itself and registers nothing.
        if (CheckInstance()) SortEventOrder();
    }

    public void SortEventOrder()
    {
        Panel[] found = GetComponentsInChildren<Panel>(includeInactive: true);
        // A stable sort, so panels of one type keep their hierarchy order and the last one wins.
        foreach (var panel in found.OrderBy(p => p.panelType))
        {
            if (!panel.gameObject.activeSelf) panel.gameObject.SetActive(true);
            panelDict[panel.panelType] = panel;
        }
        if (anotherPanels == null) return;
        foreach (var panel in anotherPanels)
        {
            if (panel) panelDict[panel.panelType] = panel;
        }
    }

    public bool HasPanel(PanelType key)
    {
        if (panelDict.ContainsKey(key)) return true;
        Debug.LogError("error. panel switcher hasn't " + key + " panel.");
        return false;
    }

    public BasePanel? GetPanel(PanelType type) => HasPanel(type) ? panelDict[type] : null;

    public T? GetPanel<T>(PanelType type) where T : BasePanel => GetPanel(type) as T;

    public void AddParts(PanelType type, uGUIParts part)
    {
        if (HasPanel(type)) panelDict[type].AddParts(part);
    }

    public void ShowEvent(PanelType type)
    {
        if (!HasPanel(type)) return;
        var panel = panelDict[type];
        if (!panel.IsActive) panel.Activate();
    }

    public void HideEvent(PanelType type)
    {
        if (!HasPanel(type)) return;
        var panel = panelDict[type];
        if (panel.IsActive) panel.Deactivate();
    }

    /// <summary>Hides every shown screen, the requested one too, then shows the requested one.</summary>
    public void SwitchEvent(PanelType type)
    {
        if (!HasPanel(type)) return;
        shownPanels.Clear();
        foreach (var panel in panelDict.Values)
        {
            if (panel.IsActive) shownPanels.Add(panel);
        }
        foreach (var panel in shownPanels) panel.Deactivate();
        ShowEvent(type);
    }
}
