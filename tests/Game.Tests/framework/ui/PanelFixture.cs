using Dravon;
using Engine.UI;

namespace Game.Tests.Framework.UI;

/// <summary>
/// A switcher with screens under it, built switched off and switched on at once as a scene would be:
/// Title (background, two probes, the second nested in the first, and a probe switched off) and Game (one probe).
/// </summary>
sealed class PanelFixture
{
    public readonly GameObject root;
    public readonly PanelSwitcher switcher;
    public readonly Panel title, game;
    public readonly WidgetProbe titleOuter, titleInner, titleOff, gameProbe;

    public PanelFixture(Action<PanelFixture>? beforeSwitchOn = null)
    {
        var canvas = WidgetFixture.Canvas();
        root = WidgetFixture.Box("switcher", canvas, Vector2.Zero, new Vector2(1080f, 1920f));
        root.SetActive(false);
        switcher = root.AddComponent<PanelSwitcher>();
        title = AddPanel("Title", PanelType.Title, root.transform);
        title.gameObject.AddComponent<Image>();
        titleOuter = WidgetFixture.Make<WidgetProbe>("titleOuter", title.transform);
        titleInner = WidgetFixture.Make<WidgetProbe>("titleInner", titleOuter.transform);
        titleOff = WidgetFixture.Make<WidgetProbe>("titleOff", title.transform);
        titleOff.gameObject.SetActive(false);
        game = AddPanel("Game", PanelType.Game, root.transform);
        gameProbe = WidgetFixture.Make<WidgetProbe>("gameProbe", game.transform);
        beforeSwitchOn?.Invoke(this);
        root.SetActive(true);
    }

    public static Panel AddPanel(string name, PanelType type, Transform parent)
    {
        var panel = WidgetFixture.Box(name, parent, Vector2.Zero, new Vector2(1080f, 1920f)).AddComponent<Panel>();
        panel.panelType = type;
        return panel;
    }

    /// <summary>The names of the shown screens, in type order.</summary>
    public string Shown()
    {
        var shown = new List<string>();
        foreach (var panel in new[] { title, game })
        {
            if (panel.IsActive) shown.Add(panel.name);
        }
        return string.Join(" ", shown);
    }

    public void ClearCalls()
    {
        foreach (var probe in new[] { titleOuter, titleInner, titleOff, gameProbe }) probe.Calls.Clear();
    }
}
