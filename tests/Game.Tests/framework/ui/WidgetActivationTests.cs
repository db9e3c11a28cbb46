/*
 * Checks how a widget switches its object on and off around its hooks, what creation records, and
 * how a widget changes parent. Most tests use WidgetProbe, which logs each hook with the object's
 * on or off state at that moment, so one joined string proves both the order of the hooks and when
 * the switch happens.
 */
namespace Game.Tests.Framework.UI;

public class WidgetActivationTests
{
    /// <summary>
    /// "OnDeactivate:on" means the hook runs before the object goes off, and "OnActivate:on" that
    /// the object is on before its hook. The last row never activates, so its permission has no
    /// effect.
    /// </summary>
    public static TheoryData<bool, bool, string, bool, bool> Cases => new()
    {
        // activate (else deactivate), activation allowed, hooks seen, object on after, IsActive after
        { true, true, "OnDeactivate:on OnActivate:on", true, true },
        { true, false, "OnDeactivate:on", false, false },
        { false, true, "OnDeactivate:on", false, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Activation_switches_the_object_around_its_hooks(bool activate, bool allowed, string calls, bool objectOn, bool isActive)
    {
        using var host = WidgetFixture.Host();
        var probe = WidgetFixture.Make<WidgetProbe>();
        // Every row starts from a switched-off widget, which is why each expected string opens
        // with OnDeactivate.
        probe.Deactivate();
        probe.allowActivation = allowed;

        if (activate) probe.Activate();

        Assert.Equal(calls, string.Join(" ", probe.Calls));
        Assert.Equal(objectOn, probe.gameObject.activeSelf);
        Assert.Equal(isActive, probe.IsActive);
    }

    /// <summary>
    /// A refusal is not a deactivation: no hook runs and the widget stays on.
    /// </summary>
    [Fact]
    public void A_refused_activation_leaves_a_shown_widget_as_it_was()
    {
        using var host = WidgetFixture.Host();
        var probe = WidgetFixture.Make<WidgetProbe>();
        probe.allowActivation = false;

        probe.Activate();

        Assert.Empty(probe.Calls);
        Assert.True(probe.IsActive);
        Assert.True(probe.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "Hide")]
    public void Creation_takes_the_size_and_counts_the_widget_shown(bool hideOnCreated, string calls)
    {
        using var host = WidgetFixture.Host();
        var box = WidgetFixture.Box("widget", null, Vector2.Zero, new Vector2(120f, 40f));
        // Kept off while the flag is set, because creation runs at the switch-on and reads it
        // then.
        box.SetActive(false);
        var probe = box.AddComponent<WidgetProbe>();
        probe.hideOnCreated = hideOnCreated;

        box.SetActive(true);

        Assert.Equal((120f, 40f), (probe.Width, probe.Height));
        // Hiding at creation calls Hide but does not deactivate, so the widget counts as active in
        // both cases.
        Assert.True(probe.IsActive);
        Assert.Equal(calls, string.Join(" ", probe.Calls));
    }

    [Fact]
    public void SetParent_keeps_the_widget_where_it_stands_on_the_screen()
    {
        using var host = WidgetFixture.Host();
        var canvas = WidgetFixture.Canvas();
        var first = WidgetFixture.Box("first", canvas, new Vector2(100f, 200f), new Vector2(10f, 10f)).transform;
        var second = WidgetFixture.Box("second", canvas, new Vector2(500f, 50f), new Vector2(10f, 10f)).transform;
        var widget = WidgetFixture.Make<WidgetProbe>("widget", first);
        widget.MovePositionOnAnchor(new Vector2(30f, 40f));
        Vector3 before = widget.MyWorldPos;

        // The parents stand (400, -150) apart, so keeping the local offset of (30, 40) would move
        // the widget by that much. Only a recomputed offset keeps the world position.
        widget.SetParent(second);

        Assert.Equal(second, widget.transform.parent);
        Assert.True(Vector3.Distance(before, widget.MyWorldPos) < 1e-3f);
    }
}
