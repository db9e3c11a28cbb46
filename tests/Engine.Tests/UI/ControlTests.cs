/*
 * Drives toggles, toggle groups and buttons and checks their state and the listeners they call.
 * The toggle tests build a canvas and an event system, then send a tap through the host. The
 * button test calls the click handler directly, so it needs neither canvas nor event system.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ControlTests
{
    [Theory]
    [InlineData(false, new[] { true, false, false }, new[] { false, true, false })]
    [InlineData(true, new[] { true, false, false }, new[] { false, true, false })]
    public void Toggles_in_a_group_leave_one_on(bool allowSwitchOff, bool[] before, bool[] after)
    {
        using var host = new EngineHost();
        var canvas = UIFixture.Canvas();
        UIFixture.Events();
        var group = canvas.gameObject.AddComponent<ToggleGroup>();
        group.allowSwitchOff = allowSwitchOff;
        var toggles = new Toggle[3];
        for (int i = 0; i < 3; i++)
        {
            // The toggles span x 0..100, 200..300 and 400..500, so the tap at x 250 lands on T1.
            var box = UIFixture.Box("T" + i, canvas.transform, new Vector2(i * 200, 0), new Vector2(100, 100));
            box.gameObject.AddComponent<Image>();
            toggles[i] = box.gameObject.AddComponent<Toggle>();
            toggles[i].isOn = before[i];
            toggles[i].group = group;
        }
        // Listeners are added only after the starting states and the group are set, so the list
        // holds just what the tap changes.
        var changes = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            // A for loop has one variable for all its passes; without this copy each listener
            // would report index 3.
            int index = i;
            toggles[i].onValueChanged.AddListener(on => changes.Add($"{index}:{on}"));
        }

        UIFixture.Tap(host, new Vector2(250, 50));
        Assert.Equal(after, Array.ConvertAll(toggles, t => t.isOn));
        // The order matters too: the toggle that loses its place reports off before the tapped one
        // reports on.
        Assert.Equal(new[] { "0:False", "1:True" }, changes);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Tapping_the_toggle_that_is_on_turns_it_off_only_when_the_group_allows(bool allowSwitchOff, bool expected)
    {
        using var host = new EngineHost();
        var canvas = UIFixture.Canvas();
        UIFixture.Events();
        var group = canvas.gameObject.AddComponent<ToggleGroup>();
        group.allowSwitchOff = allowSwitchOff;
        var box = UIFixture.Box("T", canvas.transform, Vector2.Zero, new Vector2(100, 100));
        box.gameObject.AddComponent<Image>();
        var toggle = box.gameObject.AddComponent<Toggle>();
        toggle.group = group;
        var check = UIFixture.Box("Check", box, Vector2.Zero, new Vector2(50, 50)).gameObject.AddComponent<Image>();
        toggle.graphic = check;
        toggle.isOn = true;

        UIFixture.Tap(host, new Vector2(50, 50));
        Assert.Equal(expected, toggle.isOn);
        // The check mark has to follow isOn, both when the toggle goes off and when the group
        // keeps it on.
        Assert.Equal(expected, check.enabled);
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_the_next_still_runs()
    {
        using var host = new EngineHost();
        var button = new GameObject("B").AddComponent<Button>();
        int calls = 0;
        button.onClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.onClick.AddListener(() => calls++);
        button.OnPointerClick(new PointerEventData());
        Assert.Equal(1, calls);
        // The exception must not escape OnPointerClick; it ends up in the host's error list, and
        // the second listener still counts its call.
        Assert.Contains(host.Errors, e => e.Contains("boom"));
    }
}
