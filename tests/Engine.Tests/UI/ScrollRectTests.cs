/*
 * Checks vertical scrolling of a ScrollRect by real pointer drags, by setting the normalized
 * position, and through a linked scrollbar. Each test starts an EngineHost first, because List
 * then creates its canvas, event system, view and content inside that running engine. The tests
 * share one geometry: a 300-high view over 1000-high content leaves 700 of travel, so the
 * content's Y is (1 - normalized position) * 700. Position 1 is therefore the start of the list
 * and 0 its end.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ScrollRectTests
{
    // A 300-high viewport at the bottom-left over a 1000-high list whose top starts at the viewport's top.
    static ScrollRect List(out RectTransform content)
    {
        var canvas = UIFixture.Canvas();
        UIFixture.Events();
        var view = UIFixture.Box("View", canvas.transform, Vector2.Zero, new Vector2(400, 300));
        view.gameObject.AddComponent<Image>();
        view.gameObject.AddComponent<RectMask2D>();
        content = UIFixture.Box("Content", view, Vector2.Zero, new Vector2(400, 1000));
        // Box anchors to the bottom-left, so the anchors and pivot move to the top-left here. With
        // that, anchoredPosition.Y reads directly as the distance scrolled: 0 at the start, 700 at
        // the end.
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(0, 1);
        content.pivot = new Vector2(0, 1);
        content.anchoredPosition = Vector2.Zero;
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        return scroll;
    }

    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(350f, 0.5f, 350f)]
    [InlineData(2000f, 0f, 700f)]    // dragged far up: the list's end stops at the bottom of the view
    [InlineData(-500f, 1f, 0f)]      // dragged down at the start: stays put
    public void Dragging_scrolls_the_list_and_stops_at_its_ends(float dragUp, float normalized, float contentY)
    {
        using var host = new EngineHost();
        var scroll = List(out var content);
        // Press on the list, move past the threshold, then drag the rest in one move.
        host.Input.Press(new Vector2(200, 150));
        host.Step();
        // MathF.Sign gives 0 for a zero drag, so that row is a press and release without movement.
        // For 350 the pointer goes 150, 170, 500, and the expected 350 counts the whole way from
        // the press, including the first 20.
        host.Input.MoveTo(new Vector2(200, 150 + MathF.Sign(dragUp) * 20));
        host.Step();
        host.Input.MoveTo(new Vector2(200, 150 + dragUp));
        host.Step();
        host.Input.Release();
        host.Step();
        Assert.Equal(normalized, scroll.verticalNormalizedPosition, 3);
        Assert.Equal(contentY, content.anchoredPosition.Y, 2);
    }

    [Theory]
    [InlineData(-1f, 0f, 700f)]
    [InlineData(0.25f, 0.25f, 525f)]
    [InlineData(3f, 1f, 0f)]
    public void Normalized_position_is_clamped_to_the_ends(float wanted, float read, float contentY)
    {
        using var host = new EngineHost();
        var scroll = List(out var content);
        var bar = new GameObject("Bar", typeof(RectTransform)).AddComponent<Scrollbar>();
        // The bar is linked before the position is set, so the assignment has to reach its value
        // and size too. A wanted 0.25 puts the content at 0.75 * 700 = 525.
        scroll.verticalScrollbar = bar;
        scroll.verticalNormalizedPosition = wanted;
        Assert.Equal(read, scroll.verticalNormalizedPosition, 3);
        Assert.Equal(contentY, content.anchoredPosition.Y, 2);
        Assert.Equal(read, bar.value, 3);
        Assert.Equal(0.3f, bar.size, 3);   // the 300-high view shows 0.3 of the 1000-high list
    }

    [Fact]
    public void A_drag_on_a_button_in_the_list_scrolls_and_does_not_click()
    {
        using var host = new EngineHost();
        var scroll = List(out var content);
        // The content's bottom lies at 300 - 1000 = -700 in the view, so an item 900 above it
        // covers the view's heights 200 to 300, and a tap at 250 lands on it.
        var item = UIFixture.Box("Item", content, new Vector2(0, 900), new Vector2(400, 100));
        item.gameObject.AddComponent<Image>();
        int clicks = 0;
        item.gameObject.AddComponent<Button>().onClick.AddListener(() => clicks++);
        content.anchoredPosition = new Vector2(0, 0);

        UIFixture.Tap(host, new Vector2(200, 250));
        Assert.Equal(1, clicks);
        // The same press now travels 100 up before release. The list follows by 100 and the count
        // stays at 1, so the drag has taken the press away from the button.
        UIFixture.Tap(host, new Vector2(200, 250), new Vector2(200, 350));
        Assert.Equal(1, clicks);
        Assert.Equal(100f, content.anchoredPosition.Y, 2);
    }

    [Theory]
    [InlineData(0f, 700f)]
    [InlineData(0.5f, 350f)]
    [InlineData(1f, 0f)]
    public void Moving_the_scrollbar_scrolls_the_list(float barValue, float contentY)
    {
        using var host = new EngineHost();
        var scroll = List(out var content);
        var bar = new GameObject("Bar", typeof(RectTransform)).AddComponent<Scrollbar>();
        // Starting the bar at 1 without an event makes the last row assign a value it already has,
        // which must raise no change. The other rows must raise exactly one.
        bar.SetValueWithoutNotify(1f);
        scroll.verticalScrollbar = bar;
        var seen = new List<float>();
        scroll.onValueChanged.AddListener(position => seen.Add(position.Y));
        bar.value = barValue;
        Assert.Equal(contentY, content.anchoredPosition.Y, 2);
        Assert.Equal(barValue == 1f ? Array.Empty<float>() : new[] { barValue }, seen.ConvertAll(v => MathF.Round(v, 3)));
    }
}
