/*
 * Checks the arithmetic that turns anchors, pivot, anchored position and size into a rectangle,
 * and back again when the transform is moved or resized directly. Tests place a box under a canvas
 * of 1080 x 1920 or under a parent box, change one or more of those values, and compare the size,
 * position or world corners. Some first call Canvas.ForceUpdateCanvases, while others read rect
 * straight after a change and so expect it to be current without an update.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class RectTransformTests
{
    // Parent 1080 x 1920 (the canvas); each row: anchors, pivot, anchored position, size, expected world rect.
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Placements => new()
    {
        // centred point anchor
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 100), new Rect(440, 910, 200, 100) },
        // top-left corner, pivot top-left, moved in by (20, -30)
        { new(0, 1), new(0, 1), new(0, 1), new(20, -30), new(100, 50), new Rect(20, 1840, 100, 50) },
        // bottom-right corner, pivot bottom-right
        { new(1, 0), new(1, 0), new(1, 0), Vector2.Zero, new(300, 80), new Rect(780, 0, 300, 80) },
        // full stretch with a 10 inset all round
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-20, -20), new Rect(10, 10, 1060, 1900) },
        // stretched across the top, 200 high
        { new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, 200), new Rect(0, 1720, 1080, 200) },
        // off-centre pivot on a point anchor: the pivot sits on the anchor
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.25f, 0.75f), new(10, 0), new(400, 400), new Rect(450, 660, 400, 400) },
    };

    /// <summary>
    /// For the off-centre row the anchor is at (540, 960), and the position moves the pivot to
    /// (550, 960). The pivot lies 0.25 x 400 = 100 from the left and 0.75 x 400 = 300 from the
    /// bottom, so the rectangle starts at (450, 660). With stretched anchors the size is added to
    /// the anchor span: 1080 - 20 = 1060.
    /// </summary>
    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_and_pivot_place_the_rect_in_its_parent(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, Rect expected)
    {
        using var host = new EngineHost();
        var canvas = UIFixture.Canvas();
        // Naming RectTransform in the constructor makes it the object's transform, which the cast
        // relies on.
        var box = new GameObject("Box", typeof(RectTransform)).transform as RectTransform;
        box!.SetParent(canvas.transform, false);
        box.anchorMin = anchorMin;
        box.anchorMax = anchorMax;
        box.pivot = pivot;
        box.anchoredPosition = position;
        box.sizeDelta = size;
        Canvas.ForceUpdateCanvases();

        var corners = new Vector3[4];
        box.GetWorldCorners(corners);
        // Opposite corners, bottom-left and top-right, are enough to rebuild a rectangle that is
        // not rotated.
        var found = Rect.MinMaxRect(corners[0].X, corners[0].Y, corners[2].X, corners[2].Y);
        Assert.Equal(expected, Round(found));
    }

    [Fact]
    public void A_child_follows_when_its_stretched_parent_changes_size()
    {
        using var host = new EngineHost();
        var canvas = UIFixture.Canvas();
        var parent = UIFixture.Box("Parent", canvas.transform, Vector2.Zero, new Vector2(400, 400));
        var child = UIFixture.Box("Child", parent, Vector2.Zero, Vector2.Zero);
        // With anchors from corner to corner and a size of zero, the child is exactly as large as
        // its parent, and stays so on both axes after the resize.
        child.anchorMax = Vector2.One;
        Assert.Equal(new Vector2(400, 400), child.rect.size);

        parent.sizeDelta = new Vector2(600, 100);
        Assert.Equal(new Vector2(600, 100), child.rect.size);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_move_of_the_transform_itself_becomes_the_anchored_position(bool byWorldPosition)
    {
        using var host = new EngineHost();
        var canvas = UIFixture.Canvas();
        var parent = UIFixture.Box("Parent", canvas.transform, new Vector2(100, 100), new Vector2(400, 400));
        var box = UIFixture.Box("Box", parent, new Vector2(10, 20), new Vector2(50, 50));
        // Both anchors sit on the parent's top-right corner. The parent spans 100..500, so that is
        // (500, 500) in the world.
        box.anchorMin = box.anchorMax = new Vector2(1, 1);
        box.anchoredPosition = new Vector2(-40, -40);
        Canvas.ForceUpdateCanvases();

        // Both branches name the same point, as local coordinates are the world ones less the
        // parent's (100, 100). Against the anchor it is (-40, -20).
        if (byWorldPosition) box.position = new Vector3(460, 480, 0);   // the anchor, (500, 500), less (40, 20)
        else box.localPosition = new Vector3(360, 380, 0);
        Assert.Equal(new Vector2(-40, -20), box.anchoredPosition);

        // A later size change of the parent keeps the move, relative to the anchor.
        parent.sizeDelta = new Vector2(600, 400);
        Canvas.ForceUpdateCanvases();
        // The wider parent moves its right edge, and the anchor, to x 700, so the box goes to 700
        // - 40 = 660; y stays because the height did not change.
        Assert.Equal(new Vector3(660, 480, 0), box.position);
    }

    /// <summary>
    /// In a parent of 800 x 500 the stretched box needs size deltas of -500 and -200 to measure 300
    /// each way, while the point-anchored one needs 300. The caller passes the same size for both.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 300f, 300f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 300f, 300f)]
    public void SetSizeWithCurrentAnchors_gives_the_size_whatever_the_anchors(float minX, float minY, float maxX, float maxY, float width, float height)
    {
        using var host = new EngineHost();
        var canvas = UIFixture.Canvas();
        var parent = UIFixture.Box("Parent", canvas.transform, Vector2.Zero, new Vector2(800, 500));
        var box = UIFixture.Box("Box", parent, Vector2.Zero, Vector2.Zero);
        box.anchorMin = new Vector2(minX, minY);
        box.anchorMax = new Vector2(maxX, maxY);
        box.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, width);
        box.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, height);
        Assert.Equal(new Vector2(width, height), box.rect.size);
    }

    [Fact]
    public void Offsets_move_the_edges_of_a_stretched_rect()
    {
        using var host = new EngineHost();
        var canvas = UIFixture.Canvas();
        var box = UIFixture.Box("Box", canvas.transform, Vector2.Zero, Vector2.Zero);
        box.anchorMax = Vector2.One;
        // Offsets count from the anchors, here the canvas corners: the lower-left corner goes to
        // (10, 20) and the upper-right to (1080 - 30, 1920 - 40) = (1050, 1880). Setting the
        // second must leave the first where it was.
        box.offsetMin = new Vector2(10, 20);
        box.offsetMax = new Vector2(-30, -40);
        Canvas.ForceUpdateCanvases();
        var corners = new Vector3[4];
        box.GetWorldCorners(corners);
        Assert.Equal(new Vector3(10, 20, 0), corners[0]);
        Assert.Equal(new Vector3(1050, 1880, 0), corners[2]);
    }

    /// <summary>
    /// Rounds to three decimals because rectangles are compared exactly, and float error in the
    /// anchor arithmetic would otherwise fail a correct result.
    /// </summary>
    static Rect Round(Rect r) => new(MathF.Round(r.x, 3), MathF.Round(r.y, 3), MathF.Round(r.width, 3), MathF.Round(r.height, 3));
}
