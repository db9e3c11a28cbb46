using Engine.UI;

namespace Dravon;

/// <summary>
/// A screen that shows and hides the widgets under it together. Its hooks, in the order they come:
/// <list type="number">
/// <item><c>OnCreated</c> once, from the engine's creation hook: collects the widgets switched on at that moment;</item>
/// <item><c>OnStarted</c> from the first-frame hook: hides the screen, so every screen starts hidden;</item>
/// <item><c>Activate</c> / <c>Deactivate</c> whenever the switcher shows or hides it.</item>
/// </list>
/// The first-frame hook runs before the managers' (they show the first screen in theirs).
/// </summary>
[ExecutionOrder(-100)]
public class Panel : BasePanel
{
    public readonly List<uGUIParts> partsList = new();
    protected Image? background;

    // Deactivation works from a copy: hiding one widget may change what another reports.
    readonly List<uGUIParts> shownParts = new();

    public sealed override void Awake() => OnCreated();

    public sealed override void Start() => OnStarted();

    public virtual void OnCreated()
    {
        background = GetComponent<Image>();
        partsList.Clear();
        partsList.AddRange(GetComponentsInChildren<uGUIParts>());
    }

    public virtual void OnStarted() => Deactivate();

    public override void Activate()
    {
        if (background) background.enabled = true;
        IsActive = true;
        foreach (var part in partsList)
        {
            if (part) part.Activate();
        }
    }

    public override void Deactivate()
    {
        if (background) background.enabled = false;
        IsActive = false;
        shownParts.Clear();
        foreach (var part in partsList)
        {
            if (part && part.IsActive) shownParts.Add(part);
        }
        foreach (var part in shownParts) part.Deactivate();
    }

    /// <summary>Takes a widget made later into the screen, keeping where it stands.</summary>
    public override void AddParts(uGUIParts part)
    {
        partsList.Add(part);
        part.SetParent(transform);
    }

    public void Show()
    {
        var switcher = PanelSwitcher.Instance;
        if (switcher) switcher.ShowEvent(panelType);
    }

    public void Hide()
    {
        var switcher = PanelSwitcher.Instance;
        if (switcher) switcher.HideEvent(panelType);
    }

    public void Switch()
    {
        var switcher = PanelSwitcher.Instance;
        if (switcher) switcher.SwitchEvent(panelType);
    }
}
