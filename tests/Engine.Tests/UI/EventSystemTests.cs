/*
 * Sends taps through the host and checks which object receives them and when. Most tests put a
 * Recorder or a counting Button on boxes that overlap, nest or stand side by side, tap a point,
 * and compare what was called. A box needs a graphic to be hit, while its handler may sit on an
 * ancestor. The Recorder's call list is static, so it is cleared once a scene is built and before
 * the tap. The last test steps frames by hand to compare event and update order.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class EventSystemTests
{
    sealed class Recorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        /// <summary>
        /// One list for all recorders keeps the order of calls across objects. It outlives a test,
        /// so a scene that uses recorders must clear it before tapping.
        /// </summary>
        public static readonly List<string> Calls = new();
        public void OnPointerDown(PointerEventData eventData) => Calls.Add(name + ".down");
        public void OnPointerUp(PointerEventData eventData) => Calls.Add(name + ".up");
        public void OnPointerClick(PointerEventData eventData) => Calls.Add(name + ".click");
    }

    // Two boxes side by side, A at x 0..100 and B at x 200..300, both 100 high, with recorders.
    static (RectTransform a, RectTransform b) TwoBoxes()
    {
        var canvas = UIFixture.Canvas();
        UIFixture.Events();
        var a = UIFixture.Box("A", canvas.transform, new Vector2(0, 0), new Vector2(100, 100));
        var b = UIFixture.Box("B", canvas.transform, new Vector2(200, 0), new Vector2(100, 100));
        foreach (var box in new[] { a, b })
        {
            // The Image gives the pointer something to hit; the Recorder alone has no area.
            box.gameObject.AddComponent<Image>();
            box.gameObject.AddComponent<Recorder>();
        }
        Recorder.Calls.Clear();
        return (a, b);
    }

    /// <summary>
    /// The up event goes to the handler that took the press, wherever the release happens, which is
    /// why A.up appears in the second and third rows. The click alone depends on both ends meeting
    /// the same handler.
    /// </summary>
    [Theory]
    [InlineData(50, 50, 50, 50, "A.down A.up A.click")]
    [InlineData(50, 50, 250, 50, "A.down A.up")]       // released over another handler: no click
    [InlineData(50, 50, 500, 500, "A.down A.up")]      // released over nothing
    [InlineData(500, 500, 50, 50, "")]                 // pressed on nothing
    public void A_click_needs_down_and_up_on_the_same_handler(float pressX, float pressY, float releaseX, float releaseY, string expected)
    {
        using var host = new EngineHost();
        TwoBoxes();
        UIFixture.Tap(host, new Vector2(pressX, pressY), new Vector2(releaseX, releaseY));
        Assert.Equal(expected, string.Join(" ", Recorder.Calls));
    }

    [Theory]
    [InlineData(true, "Top.click")]
    [InlineData(false, "Below.click")]
    public void A_graphic_without_raycast_target_lets_the_tap_through(bool topTakesTaps, string expected)
    {
        using var host = new EngineHost();
        var canvas = UIFixture.Canvas();
        UIFixture.Events();
        var below = UIFixture.Box("Below", canvas.transform, Vector2.Zero, new Vector2(100, 100));
        below.gameObject.AddComponent<Image>();
        below.gameObject.AddComponent<Recorder>();
        // Top covers the same area and comes later in the hierarchy, so it is in front. It keeps
        // its Recorder in both rows; only raycastTarget decides whether the tap reaches it.
        var top = UIFixture.Box("Top", canvas.transform, Vector2.Zero, new Vector2(100, 100));
        top.gameObject.AddComponent<Image>().raycastTarget = topTakesTaps;
        top.gameObject.AddComponent<Recorder>();
        Recorder.Calls.Clear();

        UIFixture.Tap(host, new Vector2(50, 50));
        Assert.Equal(new[] { expected }, Recorder.Calls.FindAll(c => c.EndsWith(".click")));
    }

    /// <summary>
    /// The tap at (100, 100) falls inside the button, which spans 50..150 both ways, so a missing
    /// click is due to the group settings and not to the position.
    /// </summary>
    [Theory]
    [InlineData(1f, true, true, 1)]
    [InlineData(0f, false, true, 0)]   // hidden group that lets taps through
    [InlineData(1f, false, true, 0)]
    [InlineData(1f, true, false, 0)]   // not interactable: the button still blocks, but does nothing
    public void Groups_decide_whether_a_button_below_takes_taps(float alpha, bool blocksRaycasts, bool interactable, int expectedClicks)
    {
        using var host = new EngineHost();
        var canvas = UIFixture.Canvas();
        UIFixture.Events();
        var panel = UIFixture.Box("Panel", canvas.transform, Vector2.Zero, new Vector2(400, 400));
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        group.alpha = alpha;
        group.blocksRaycasts = blocksRaycasts;
        group.interactable = interactable;
        var box = UIFixture.Box("Button", panel, new Vector2(50, 50), new Vector2(100, 100));
        box.gameObject.AddComponent<Image>();
        int clicks = 0;
        box.gameObject.AddComponent<Button>().onClick.AddListener(() => clicks++);

        UIFixture.Tap(host, new Vector2(100, 100));
        Assert.Equal(expectedClicks, clicks);
        // The panel has no graphic of its own, so the pointer is over an object only if the button
        // can be hit. That holds in the last row too, where the button takes the hit but gives no
        // click.
        Assert.Equal(blocksRaycasts, EventSystem.current!.IsPointerOverGameObject());
    }

    [Theory]
    [InlineData(false, "Row")]      // the label has no handler: the row's takes the tap
    [InlineData(true, "Label")]
    public void The_handler_is_found_on_the_nearest_ancestor(bool labelHandles, string expected)
    {
        using var host = new EngineHost();
        var canvas = UIFixture.Canvas();
        UIFixture.Events();
        var outer = UIFixture.Box("Outer", canvas.transform, Vector2.Zero, new Vector2(500, 500));
        // Outer can handle the tap as well, yet it is expected in neither row: the search stops at
        // the first handler going up and does not pass the event on.
        outer.gameObject.AddComponent<Recorder>();
        var row = UIFixture.Box("Row", outer, Vector2.Zero, new Vector2(400, 400));
        row.gameObject.AddComponent<Recorder>();
        var label = UIFixture.Box("Label", row, Vector2.Zero, new Vector2(100, 100));
        // The label's text is the only graphic in the scene, so the hit starts at the label in
        // both rows.
        label.gameObject.AddComponent<Text>().text = "商店";
        if (labelHandles) label.gameObject.AddComponent<Recorder>();
        Recorder.Calls.Clear();

        UIFixture.Tap(host, new Vector2(50, 50));
        Assert.Equal(new[] { expected + ".down", expected + ".up", expected + ".click" }, Recorder.Calls);
    }

    [Fact]
    public void The_higher_sorting_order_canvas_takes_the_tap_whatever_the_creation_order()
    {
        using var host = new EngineHost();
        UIFixture.Events();
        int front = 0, back = 0;
        // The front canvas, order 5, is created first, so a choice by creation order would send
        // the tap to the wrong button. The foreach variables are new for each pass, so each
        // listener keeps its own count.
        foreach (var (order, count) in new[] { (5, 0), (1, 1) })
        {
            var canvas = UIFixture.Canvas(order);
            var box = UIFixture.Box("Button", canvas.transform, Vector2.Zero, new Vector2(100, 100));
            box.gameObject.AddComponent<Image>();
            box.gameObject.AddComponent<Button>().onClick.AddListener(() => { if (count == 0) front++; else back++; });
        }
        UIFixture.Tap(host, new Vector2(50, 50));
        Assert.Equal((1, 0), (front, back));
    }

    [Fact]
    public void A_mask_clips_taps_outside_it()
    {
        using var host = new EngineHost();
        var canvas = UIFixture.Canvas();
        UIFixture.Events();
        var mask = UIFixture.Box("Mask", canvas.transform, Vector2.Zero, new Vector2(100, 100));
        mask.gameObject.AddComponent<RectMask2D>();
        var wide = UIFixture.Box("Wide", mask, Vector2.Zero, new Vector2(400, 100));
        wide.gameObject.AddComponent<Image>();
        int clicks = 0;
        wide.gameObject.AddComponent<Button>().onClick.AddListener(() => clicks++);

        // Both taps lie within Wide, which spans x 0..400, but the first is outside the mask's
        // 0..100. Of the two only the second may count.
        UIFixture.Tap(host, new Vector2(300, 50));
        UIFixture.Tap(host, new Vector2(50, 50));
        Assert.Equal(1, clicks);
    }

    sealed class FrameNote : Behaviour
    {
        /// <summary>
        /// Set after AddComponent, so it must be filled before the first frame runs; Update does
        /// not check for null.
        /// </summary>
        public List<string>? Notes;
        public override void Update() => Notes!.Add("Update " + Time.frameCount);
    }

    [Fact]
    public void Pointer_events_are_dispatched_before_the_frame_updates()
    {
        using var host = new EngineHost();
        var canvas = UIFixture.Canvas();
        UIFixture.Events();
        var box = UIFixture.Box("Button", canvas.transform, Vector2.Zero, new Vector2(100, 100));
        box.gameObject.AddComponent<Image>();
        var notes = new List<string>();
        box.gameObject.AddComponent<Button>().onClick.AddListener(() => notes.Add("click " + Time.frameCount));
        box.gameObject.AddComponent<FrameNote>().Notes = notes;
        host.Step();
        // Press and release are queued together but take a frame each, so two steps are needed and
        // the click falls in the second.
        host.Input.Press(new Vector2(50, 50));
        host.Input.Release();
        host.Step(2);
        int release = Time.frameCount;
        // Updates of earlier frames are in the list too, so only the last two notes are compared:
        // the click and the update must carry the same frame number, click first.
        Assert.Equal(new[] { "click " + release, "Update " + release }, notes.GetRange(notes.Count - 2, 2));
    }
}
