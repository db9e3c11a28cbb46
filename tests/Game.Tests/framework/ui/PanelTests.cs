/*
 * Checks how PanelSwitcher shows, hides and swaps screens, and what that does to the widgets on
 * them. PanelFixture builds the switcher with a Title and a Game screen and switches it on, which
 * registers the screens; the first host.Step hides them, and then a test makes its switcher calls.
 * A shown screen has IsActive set, its background enabled and its collected widgets switched on,
 * unless one refuses. WidgetProbe records its hooks in Calls, with whether its object was on or
 * off at that moment.
 */
using Dravon;
using Engine.UI;

namespace Game.Tests.Framework.UI;

public class PanelTests
{
    [Fact]
    public void Every_screen_is_hidden_when_the_scene_starts()
    {
        using var host = WidgetFixture.Host();
        var scene = new PanelFixture();

        // The screens hide during this first frame, so a test steps once before it shows a screen
        // itself.
        host.Step();

        Assert.Equal("", scene.Shown());
        Assert.False(scene.title.GetComponent<Image>()!.enabled);
        Assert.False(scene.titleOuter.gameObject.activeSelf);
        // activeSelf ignores the parent, so this proves the nested widget was switched off itself
        // and not just through titleOuter.
        Assert.False(scene.titleInner.gameObject.activeSelf);
        Assert.False(scene.gameProbe.gameObject.activeSelf);
    }

    sealed class TitleOpener : Behaviour
    {
        public override void Start() => PanelSwitcher.Instance!.ShowEvent(PanelType.Title);
    }

    [Fact]
    public void Screens_hide_themselves_before_a_manager_shows_the_first_one()
    {
        using var host = WidgetFixture.Host();
        // Created before the screens, so its Start may come ahead of theirs; Title stays shown
        // only if the screens have hidden before that Start runs.
        new GameObject("manager").AddComponent<TitleOpener>();
        var scene = new PanelFixture();

        host.Step();

        Assert.Equal("Title", scene.Shown());
        Assert.True(scene.titleOuter.gameObject.activeSelf);
    }

    /// <summary>
    /// Showing is not counted, so one hide undoes two shows. Hiding a screen that is not shown
    /// changes nothing.
    /// </summary>
    public static TheoryData<string, string> Sequences => new()
    {
        // switcher calls (operation:type), screens shown after them
        { "show:Title", "Title" },
        { "show:Title show:Game", "Title Game" },
        { "show:Title show:Game switch:Game", "Game" },
        { "switch:Title switch:Game", "Game" },
        { "show:Title hide:Title", "" },
        { "hide:Title", "" },
        { "show:Game show:Game hide:Game", "" },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Show_adds_a_screen_hide_removes_it_and_switch_leaves_it_alone(string calls, string shown)
    {
        using var host = WidgetFixture.Host();
        var scene = new PanelFixture();
        host.Step();

        foreach (var call in calls.Split(' '))
        {
            var parts = call.Split(':');
            var type = Enum.Parse<PanelType>(parts[1]);
            switch (parts[0])
            {
                case "show": scene.switcher.ShowEvent(type); break;
                case "hide": scene.switcher.HideEvent(type); break;
                // Whatever is not show or hide runs as a switch, so a misspelt operation in the
                // data would too.
                default: scene.switcher.SwitchEvent(type); break;
            }
        }

        Assert.Equal(shown, scene.Shown());
        // Widgets and background must follow IsActive both ways: on with the screen, off without
        // it.
        Assert.Equal(scene.title.IsActive, scene.titleOuter.gameObject.activeSelf && scene.titleInner.gameObject.activeSelf);
        Assert.Equal(scene.title.IsActive, scene.title.GetComponent<Image>()!.enabled);
        Assert.Equal(scene.game.IsActive, scene.gameProbe.gameObject.activeSelf);
    }

    [Fact]
    public void Switching_to_the_only_shown_screen_replays_its_widget_hooks()
    {
        using var host = WidgetFixture.Host();
        var scene = new PanelFixture();
        host.Step();
        scene.switcher.SwitchEvent(PanelType.Title);
        scene.ClearCalls();

        scene.switcher.SwitchEvent(PanelType.Title);

        // A switch hides even its target before showing it, so the hooks run again. Both read
        // "on": OnDeactivate comes before the object goes off, OnActivate after it is back on.
        Assert.Equal("OnDeactivate:on OnActivate:on", string.Join(" ", scene.titleOuter.Calls));
        Assert.Equal("OnDeactivate:on OnActivate:on", string.Join(" ", scene.titleInner.Calls));
        Assert.Equal("Title", scene.Shown());
    }

    [Fact]
    public void A_widget_switched_off_at_creation_is_left_alone_until_it_is_added()
    {
        using var host = WidgetFixture.Host();
        var scene = new PanelFixture();
        host.Step();

        scene.switcher.ShowEvent(PanelType.Title);
        // A widget that is off when its screen is registered is not collected, so showing the
        // screen neither switches it on nor calls its hooks.
        Assert.False(scene.titleOff.gameObject.activeSelf);
        Assert.Empty(scene.titleOff.Calls);

        // Joins while the screen is shown; the hide and show that follow now carry it along.
        scene.switcher.AddParts(PanelType.Title, scene.titleOff);
        scene.switcher.HideEvent(PanelType.Title);
        scene.switcher.ShowEvent(PanelType.Title);
        Assert.True(scene.titleOff.gameObject.activeSelf);
        Assert.Equal(scene.title.transform, scene.titleOff.transform.parent);
    }

    [Fact]
    public void A_widget_that_refuses_activation_stays_off_while_its_screen_shows()
    {
        using var host = WidgetFixture.Host();
        var scene = new PanelFixture();
        host.Step();
        scene.titleInner.allowActivation = false;

        scene.switcher.ShowEvent(PanelType.Title);

        Assert.True(scene.titleOuter.gameObject.activeSelf);
        Assert.False(scene.titleInner.gameObject.activeSelf);
    }

    /// <summary>
    /// Hiding goes by the widget's IsActive and not by its object: a widget whose object was
    /// switched off directly still gets its hook, and one with IsActive cleared gets none.
    /// </summary>
    public static TheoryData<bool, bool, string> HidingCases => new()
    {
        // widget switched off by other means, IsActive cleared too, its hooks on hiding the screen
        { false, false, "OnDeactivate:on" },
        { true, false, "OnDeactivate:off" },
        { true, true, "" },
    };

    [Theory]
    [MemberData(nameof(HidingCases))]
    public void Hiding_a_screen_deactivates_only_the_widgets_that_count_as_shown(bool switchedOff, bool notActive, string calls)
    {
        using var host = WidgetFixture.Host();
        var scene = new PanelFixture();
        host.Step();
        scene.switcher.ShowEvent(PanelType.Game);
        scene.ClearCalls();
        if (switchedOff) scene.gameProbe.gameObject.SetActive(false);
        if (notActive) scene.gameProbe.IsActive = false;

        scene.switcher.HideEvent(PanelType.Game);

        Assert.Equal(calls, string.Join(" ", scene.gameProbe.Calls));
    }

    /// <summary>
    /// Screens under the switcher are registered first and anotherPanels after them; a later screen
    /// replaces an earlier one of its type.
    /// </summary>
    public static TheoryData<bool, string> RegistrationCases => new()
    {
        // a Title screen listed apart from the switcher, the Title screen registered
        { false, "secondTitle" },
        { true, "apartTitle" },
    };

    [Theory]
    [MemberData(nameof(RegistrationCases))]
    public void Of_several_screens_of_one_type_the_last_registered_wins(bool listedApart, string registered)
    {
        using var host = WidgetFixture.Host();
        // Runs before the switcher is switched on, which is when it collects its screens.
        var scene = new PanelFixture(s =>
        {
            PanelFixture.AddPanel("secondTitle", PanelType.Title, s.root.transform);
            if (!listedApart) return;
            var apart = PanelFixture.AddPanel("apartTitle", PanelType.Title, WidgetFixture.Canvas());
            s.switcher.anotherPanels = new List<BasePanel> { apart };
        });

        Assert.Equal(registered, scene.switcher.GetPanel(PanelType.Title)!.name);
        Assert.Equal(scene.game, scene.switcher.GetPanel<Panel>(PanelType.Game));
    }

    [Fact]
    public void A_screen_switched_off_in_the_scene_is_switched_on_and_registered()
    {
        using var host = WidgetFixture.Host();
        var scene = new PanelFixture(s => s.game.gameObject.SetActive(false));

        // No frame has been stepped: registering happens as the switcher wakes. gameProbe is
        // collected because only the screen above it was off, not the probe itself.
        Assert.True(scene.game.gameObject.activeSelf);
        Assert.Equal(scene.game, scene.switcher.GetPanel(PanelType.Game));
        Assert.Contains(scene.gameProbe, scene.game.partsList);
    }

    public static TheoryData<string> UnregisteredCalls => new() { "show", "hide", "switch", "get", "add" };

    [Theory]
    [MemberData(nameof(UnregisteredCalls))]
    public void A_call_for_an_unregistered_screen_logs_and_changes_nothing(string call)
    {
        using var host = WidgetFixture.Host();
        var scene = new PanelFixture();
        host.Step();
        scene.switcher.ShowEvent(PanelType.Title);
        // Leaves just the message of the call under test for Assert.Single.
        host.Errors.Clear();

        switch (call)
        {
            case "show": scene.switcher.ShowEvent(PanelType.Shop); break;
            case "hide": scene.switcher.HideEvent(PanelType.Shop); break;
            case "switch": scene.switcher.SwitchEvent(PanelType.Shop); break;
            // GetPanel returns null after logging, so a caller has to allow for it.
            case "get": Assert.Null(scene.switcher.GetPanel(PanelType.Shop)); break;
            default: scene.switcher.AddParts(PanelType.Shop, scene.titleOff); break;
        }

        Assert.Equal("error. panel switcher hasn't Shop panel.", Assert.Single(host.Errors));
        Assert.Equal("Title", scene.Shown());
    }

    [Fact]
    public void A_screen_asks_the_switcher_to_show_hide_and_switch_it()
    {
        using var host = WidgetFixture.Host();
        var scene = new PanelFixture();
        host.Step();

        // The screen passes its own type to the switcher: Show adds it beside the others, while
        // Switch below drops Game for Title.
        scene.title.Show();
        scene.game.Show();
        Assert.Equal("Title Game", scene.Shown());
        scene.title.Hide();
        Assert.Equal("Game", scene.Shown());
        scene.title.Switch();
        Assert.Equal("Title", scene.Shown());
    }
}
