/*
 * Builds UI draw lists from small scenes and checks the vertices, colours, commands and clips that
 * come out, along with how text is laid out. The fill tests share a gauge of known size and
 * measure its triangles by area or by bounding box. Group, order and mask tests read the vertices
 * or commands directly. The text tests build no draw list: they ask the text for its line offset
 * or line count. Each scene is made after its EngineHost and goes with it.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class DrawListTests
{
    // The area the triangles of one image cover, summed from their corners.
    static float Area(UIDrawList list)
    {
        // Half the absolute cross product of two edges is a triangle's area, so winding does not
        // matter. Triangles that overlap would count twice, which makes a fan that folds over
        // itself show up as too large.
        float area = 0f;
        var v = list.Vertices;
        for (int i = 0; i + 2 < v.Length; i += 3)
        {
            Vector2 a = v[i].position, b = v[i + 1].position, c = v[i + 2].position;
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
        }
        return area;
    }

    static (Vector2 min, Vector2 max) Extent(UIDrawList list)
    {
        // The bounds start inverted so that the first vertex replaces both. An empty list
        // therefore returns min above max, which no expected rectangle matches.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var vertex in list.Vertices)
        {
            min = Vector2.Min(min, vertex.position);
            max = Vector2.Max(max, vertex.position);
        }
        return (min, max);
    }

    /// <summary>
    /// The gauge spans x 100..300 and y 100..200 and is the one graphic of its own canvas, so the
    /// vertices in a list belong to it alone. An EngineHost must exist before the call.
    /// </summary>
    static Image Gauge(Image.FillMethod method, int origin, float amount)
    {
        var canvas = UIFixture.Canvas();
        var image = UIFixture.Box("Gauge", canvas.transform, new Vector2(100, 100), new Vector2(200, 100)).gameObject.AddComponent<Image>();
        image.type = Image.Type.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = amount;
        return image;
    }

    /// <summary>
    /// A quarter of the 200 width is 50: origin 0 keeps x 100..150 and origin 1 keeps 250..300.
    /// Vertically, half of 100 is kept from the bottom (y 100..150) or from the top (150..200).
    /// </summary>
    [Theory]
    [InlineData(Image.FillMethod.Horizontal, 0, 0.25f, 100f, 100f, 150f, 200f)]
    [InlineData(Image.FillMethod.Horizontal, 1, 0.25f, 250f, 100f, 300f, 200f)]
    [InlineData(Image.FillMethod.Vertical, 0, 0.5f, 100f, 100f, 300f, 150f)]
    [InlineData(Image.FillMethod.Vertical, 1, 0.5f, 100f, 150f, 300f, 200f)]
    public void A_linear_fill_shows_the_part_from_its_origin(Image.FillMethod method, int origin, float amount, float xMin, float yMin, float xMax, float yMax)
    {
        using var host = new EngineHost();
        Gauge(method, origin, amount);
        var list = new UIDrawList();
        list.Build();
        var (min, max) = Extent(list);
        Assert.Equal((new Vector2(xMin, yMin), new Vector2(xMax, yMax)), (min, max));
    }

    /// <summary>
    /// An amount of 0.3 sweeps 108 degrees. The first 90 cover a quarter of the area, and the other
    /// 18 add a thin triangle of tan 18° / 8, about 0.0406, which gives 0.2906. At multiples of 45
    /// degrees the share equals the amount.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.125f, 0.125f)]
    [InlineData(0.3f, 0.290615f)] // past a corner: angles sweep the square unevenly, (2 + tan 18°) / 8
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    public void A_radial_fill_covers_its_share_of_the_rectangle(float amount, float share)
    {
        using var host = new EngineHost();
        Gauge(Image.FillMethod.Radial360, 0, amount);
        var list = new UIDrawList();
        list.Build();
        // Precision 0 compares whole square units out of 20000, which leaves room for float error
        // in the fan's corners.
        Assert.Equal(share * 200f * 100f, Area(list), 0);
    }

    [Theory]
    [InlineData(0, 100f)]   // from the bottom, clockwise: the first half is the left half
    [InlineData(2, 200f)]   // from the top, clockwise: the right half
    public void A_half_radial_fill_takes_the_side_its_origin_and_direction_give(int origin, float expectedMinX)
    {
        using var host = new EngineHost();
        Gauge(Image.FillMethod.Radial360, origin, 0.5f);
        var list = new UIDrawList();
        list.Build();
        // Both edges are checked: a half fill must end at the centre line, x 200, as well as start
        // at its own side.
        Assert.Equal(expectedMinX, Extent(list).min.X, 2);
        Assert.Equal(expectedMinX + 100f, Extent(list).max.X, 2);
    }

    // A gauge drawn once and then changed must draw the fan of its new settings, not the one it drew.
    [Theory]
    [InlineData(0.3f, 0, true)]
    [InlineData(0.8f, 0, true)]
    [InlineData(0.5f, 1, true)]
    [InlineData(0.5f, 0, false)]
    public void A_radial_fill_changed_after_drawing_draws_its_new_sweep(float amount, int origin, bool clockwise)
    {
        // Runs the same scene twice, with the earlier Build as the one difference, so any vertex
        // kept from the first drawing makes the arrays differ. The rows change the amount, the
        // origin or the direction one at a time from 0.5, origin 0. ToArray takes the vertices out
        // before the host is disposed.
        UIVertex[] Drawn(bool drawnBefore)
        {
            using var host = new EngineHost();
            var image = Gauge(Image.FillMethod.Radial360, 0, 0.5f);
            var list = new UIDrawList();
            if (drawnBefore) list.Build();
            image.fillAmount = amount;
            image.fillOrigin = origin;
            image.fillClockwise = clockwise;
            list.Build();
            return list.Vertices.ToArray();
        }
        Assert.Equal(Drawn(false), Drawn(true));
    }

    /// <summary>
    /// Alphas multiply and are then rounded to a byte: 0.5 x 255 = 127.5 becomes 128, and 0.5 x 0.5
    /// x 255 = 63.75 becomes 64.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, true, 255)]
    [InlineData(0.5f, 1f, true, 128)]
    [InlineData(0.5f, 0.5f, true, 64)]
    [InlineData(0f, 1f, false, 0)]     // a hidden branch adds nothing to draw
    public void Group_alpha_multiplies_down_the_branch(float outer, float inner, bool drawn, byte alpha)
    {
        using var host = new EngineHost();
        var canvas = UIFixture.Canvas();
        var panel = UIFixture.Box("Panel", canvas.transform, Vector2.Zero, new Vector2(100, 100));
        panel.gameObject.AddComponent<CanvasGroup>().alpha = outer;
        var inside = UIFixture.Box("Inside", panel, Vector2.Zero, new Vector2(100, 100));
        inside.gameObject.AddComponent<CanvasGroup>().alpha = inner;
        inside.gameObject.AddComponent<Image>();
        var list = new UIDrawList();
        list.Build();
        Assert.Equal(drawn, list.vertexCount > 0);
        // With a hidden branch the list is empty, so the first vertex may be read only when
        // something was drawn.
        if (drawn) Assert.Equal(alpha, list.Vertices[0].color.a);
    }

    [Fact]
    public void Canvases_draw_in_sorting_order_and_the_hierarchy_in_order_within_one()
    {
        using var host = new EngineHost();
        // The canvas with the higher order is created first, so drawing in creation order would
        // give C, D, A, B and fail.
        var top = UIFixture.Canvas(10);
        var bottom = UIFixture.Canvas(0);
        foreach (var (canvas, names) in new[] { (top, new[] { "C", "D" }), (bottom, new[] { "A", "B" }) })
            foreach (var name in names)
            {
                var text = UIFixture.Box(name, canvas.transform, Vector2.Zero, new Vector2(100, 100)).gameObject.AddComponent<Text>();
                text.text = name;
            }
        var list = new UIDrawList();
        list.Build();
        var order = new List<string>();
        // Each command carries the text it draws, and the scene holds nothing but texts, so the
        // text names the box.
        foreach (var command in list.Commands) order.Add(command.text!.text);
        Assert.Equal(new[] { "A", "B", "C", "D" }, order);
    }

    [Fact]
    public void A_mask_gives_its_screen_rectangle_as_the_clip_of_what_lies_below()
    {
        using var host = new EngineHost();
        var canvas = UIFixture.Canvas();
        var mask = UIFixture.Box("Mask", canvas.transform, new Vector2(50, 60), new Vector2(300, 200));
        mask.gameObject.AddComponent<RectMask2D>();
        UIFixture.Box("Inside", mask, Vector2.Zero, new Vector2(900, 900)).gameObject.AddComponent<Image>();
        UIFixture.Box("Outside", canvas.transform, Vector2.Zero, new Vector2(10, 10)).gameObject.AddComponent<Image>();
        var list = new UIDrawList();
        list.Build();
        // The mask itself draws nothing, so there are two commands: Inside first, as it comes
        // earlier in the hierarchy, then Outside.
        Assert.Equal(2, list.commandCount);
        Assert.True(list.Commands[0].clipped);
        // The clip is the mask's own rectangle in screen coordinates, not the 900 x 900 of the
        // image below it.
        Assert.Equal(new Rect(50, 60, 300, 200), list.Commands[0].clip);
        Assert.False(list.Commands[1].clipped);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 50f, 37.5f)]
    [InlineData(TextAnchor.LowerRight, 100f, 75f)]
    public void Text_lines_start_where_the_alignment_puts_them(TextAnchor alignment, float x, float y)
    {
        using var host = new EngineHost();
        var canvas = UIFixture.Canvas();
        // "ab" at size 20 is 40 wide and 25 high in a 140 x 100 box.
        var text = UIFixture.Box("Label", canvas.transform, Vector2.Zero, new Vector2(140, 100)).gameObject.AddComponent<Text>();
        text.text = "ab";
        text.fontSize = 20;
        text.alignment = alignment;
        // The free space is 100 wide and 75 high; the centre takes half of each and the lower
        // right all of it. The offset's y counts down from the top of the box.
        Assert.Equal(new Vector2(x, y), text.GetLineOffset(0));
    }

    /// <summary>
    /// A line at size 20 is 25 high, so 60 holds two whole lines and the 10 left over is not enough
    /// for a third. Overflow keeps all four.
    /// </summary>
    [Theory]
    [InlineData(VerticalWrapMode.Truncate, 2)]
    [InlineData(VerticalWrapMode.Overflow, 4)]
    public void Lines_that_do_not_fit_the_height_are_dropped_unless_overflowing(VerticalWrapMode mode, int shown)
    {
        using var host = new EngineHost();
        var canvas = UIFixture.Canvas();
        var text = UIFixture.Box("Label", canvas.transform, Vector2.Zero, new Vector2(500, 60)).gameObject.AddComponent<Text>();
        text.text = "1\n2\n3\n4";
        text.fontSize = 20;
        text.verticalOverflow = mode;
        Assert.Equal(shown, text.lineCount);
    }
}
