/*
 * Checks two yes-or-no queries against a live scene: whether a body stands on ground, and whether
 * a touch lies over the screen UI. The ground test places a slab and casts from half a unit above
 * it; the touch test lays out a canvas widget, presses a simulated finger and steps a frame before
 * asking.
 */
using Dravon;
using Engine.UI;
using Game.Tests.Framework.World;

namespace Game.Tests.Framework.Math;

public class GroundAndTouchTests
{
    const int BlockLayer = 8;
    const int OtherLayer = 9;

    // A "Block" slab whose top is y = 0, spanning x and z from -1 to 1.
    static void Ground(int layer)
    {
        LayerMask.Register(BlockLayer, "Block");
        LayerMask.Register(OtherLayer, "Dough");
        var slab = new GameObject("ground") { layer = layer };
        slab.transform.position = new Vector3(0f, -0.5f, 0f);
        slab.AddComponent<BoxCollider>().size = new Vector3(2f, 1f, 2f);
    }

    /// <summary>
    /// Radius 0.5 reaches 0.6 down and hits; radius 0.3 reaches 0.4 and falls short. At x 0.85 both
    /// sides are over the slab, so they are probed at most 0.15 from the centre, not a radius away.
    /// At 1.05 a side hangs past the edge at 1, which is enough to fail.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, BlockLayer, true)]
    [InlineData(0f, 0.3f, BlockLayer, false)]
    [InlineData(1.05f, 0.5f, BlockLayer, false)]
    [InlineData(-1.05f, 0.5f, BlockLayer, false)]
    [InlineData(0.85f, 0.5f, BlockLayer, true)]
    [InlineData(0f, 0.5f, OtherLayer, false)]
    public void IsLand_needs_Block_ground_under_both_sides_within_reach(float x, float radius, int layer, bool expected)
    {
        using var host = WorldFixture.Host();
        Ground(layer);

        // Half a unit above the ground: the rays reach radius + 0.1 down.
        Assert.Equal(expected, DravonMath.IsLand(new Vector3(x, 0.5f, 0f), radius));
    }

    public static TheoryData<string, bool> Touches => new()
    {
        // where the finger is ("none": not touching), whether it lands on the screen UI
        { "widget", true },
        { "beside", false },
        { "none", false },
        { "widget without taps", false },
        { "widget without event system", false },
    };

    [Theory]
    [MemberData(nameof(Touches))]
    public void IsTapOutUI_is_true_only_for_a_touch_over_a_tap_taking_widget(string touch, bool expected)
    {
        using var host = WorldFixture.Host();
        var canvas = new GameObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
        canvas.gameObject.AddComponent<CanvasScaler>();
        var widget = new GameObject("widget", typeof(RectTransform)).transform as RectTransform;
        widget!.SetParent(canvas.transform, false);
        // With anchors and pivot at zero the widget grows from the canvas's lower left corner, so
        // a press at (100,100) is inside it and one at (800,800) is outside.
        widget.anchorMin = widget.anchorMax = widget.pivot = Vector2.Zero;
        widget.sizeDelta = new Vector2(400f, 400f);
        widget.gameObject.AddComponent<Image>().raycastTarget = touch != "widget without taps";
        // Without an event system the query must answer false, not throw.
        if (touch != "widget without event system") new GameObject("EventSystem").AddComponent<EventSystem>();

        if (touch != "none") host.Input.Press(touch == "beside" ? new Vector2(800f, 800f) : new Vector2(100f, 100f));
        host.Step();

        Assert.Equal(expected, DravonMath.IsTapOutUI());
    }
}
