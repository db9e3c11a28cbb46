/*
 * Checks how layout groups, size fitters and text wrapping place and size boxes. Tests build a
 * small tree under a canvas, set the layout options, and call Canvas.ForceUpdateCanvases before
 * reading positions, since groups and fitters apply their results there. The wrapping test reads
 * the text directly and needs no update. The expected numbers rest on the test font's fixed
 * metrics, so they can be worked out by hand. World corners give the edges, with y growing
 * upwards.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class LayoutTests
{
    // The stand-in font: every character one em wide, lines 1.25 em apart.
    [Theory]
    [InlineData("₵120", 40, 160f, 50f)]
    [InlineData("第1关\n领取", 20, 60f, 50f)]
    [InlineData("", 30, 0f, 0f)]
    public void A_fitter_sizes_a_text_to_its_content(string content, int size, float width, float height)
    {
        using var host = new EngineHost();
        var canvas = UIFixture.Canvas();
        // The box starts at 5 x 5, a size no row expects, so a fitter that did nothing would fail,
        // even for the empty text.
        var box = UIFixture.Box("Label", canvas.transform, Vector2.Zero, new Vector2(5, 5));
        var text = box.gameObject.AddComponent<Text>();
        text.text = content;
        text.fontSize = size;
        var fitter = box.gameObject.AddComponent<ContentSizeFitter>();
        fitter.horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        fitter.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        Canvas.ForceUpdateCanvases();
        // The widest line and the line count decide: "第1关" has three characters, 3 x 20 = 60 wide,
        // and two lines of 25 make 50 high.
        Assert.Equal(new Vector2(width, height), box.rect.size);
    }

    /// <summary>
    /// At size 40 a width of 100 holds two characters, so six need three lines. At size 10 "ab cd"
    /// is 50 wide and fits in 55, while "ab cd ef" would be 80.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六", 40, 100f, 3)]   // Chinese breaks anywhere: two characters a line
    [InlineData("ab cd ef", 10, 55f, 2)]        // breaks at the space before the word that crosses
    [InlineData("abc", 10, 1000f, 1)]
    public void Wrapping_breaks_lines_at_the_width(string content, int size, float width, int lines)
    {
        using var host = new EngineHost();
        var canvas = UIFixture.Canvas();
        var box = UIFixture.Box("Label", canvas.transform, Vector2.Zero, new Vector2(width, 1000));
        var text = box.gameObject.AddComponent<Text>();
        text.text = content;
        text.fontSize = size;
        Assert.Equal(lines, text.lineCount);
        Assert.Equal(lines * size * 1.25f, text.preferredHeight);
    }

    [Fact]
    public void A_row_of_text_and_icon_pieces_lines_up_left_to_right_and_follows_a_changed_text()
    {
        using var host = new EngineHost();
        var canvas = UIFixture.Canvas();
        var row = UIFixture.Box("Row", canvas.transform, new Vector2(100, 100), new Vector2(10, 60));
        var group = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        group.spacing = 5;
        // The group must control widths here: the text pieces start 1 wide and get their real
        // width from their content, the icon from its LayoutElement.
        group.childControlWidth = true;
        group.childForceExpandWidth = false;
        group.padding = new RectOffset(10, 10, 0, 0);
        row.gameObject.AddComponent<ContentSizeFitter>().horizontalFit = ContentSizeFitter.FitMode.PreferredSize;

        var first = Piece(row, "First", "得到");
        var icon = UIFixture.Box("Icon", row, Vector2.Zero, new Vector2(40, 40));
        icon.gameObject.AddComponent<LayoutElement>().preferredWidth = 40;
        var last = Piece(row, "Last", "x3");
        Canvas.ForceUpdateCanvases();

        // The row starts at x 100 and its padding adds 10, giving 110. Each piece is 40 wide with
        // 5 between them: 110 + 45 = 155, then 200.
        Assert.Equal(new[] { 110f, 155f, 200f }, new[] { Left(first), Left(icon), Left(last) });
        Assert.Equal(10 + 40 + 5 + 40 + 5 + 40 + 10, row.rect.width);

        first.GetComponent<Text>()!.text = "得到了";
        Canvas.ForceUpdateCanvases();
        // The third character widens the first text from 40 to 60, so everything after it moves
        // right by 20.
        Assert.Equal(new[] { 110f, 175f, 220f }, new[] { Left(first), Left(icon), Left(last) });

        icon.gameObject.SetActive(false);
        Canvas.ForceUpdateCanvases();
        // An inactive child gives up its width and its spacing as well: 110 + 60 + 5 = 175, where
        // the icon stood.
        Assert.Equal(175f, Left(last));
    }

    /// <summary>
    /// Three items of 60 with two gaps of 10 fill 200 of the 300 height, and each is 100 wide. That
    /// leaves 100 down and 200 across; the centre takes half of each, the lower right all.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 100f, 50f)]
    [InlineData(TextAnchor.LowerRight, 200f, 100f)]
    public void A_column_places_children_in_order_by_its_alignment(TextAnchor alignment, float left, float extraTop)
    {
        using var host = new EngineHost();
        var canvas = UIFixture.Canvas();
        var column = UIFixture.Box("Column", canvas.transform, Vector2.Zero, new Vector2(300, 300));
        var group = column.gameObject.AddComponent<VerticalLayoutGroup>();
        group.childAlignment = alignment;
        group.spacing = 10;
        group.childForceExpandHeight = false;
        group.childForceExpandWidth = false;
        var tops = new float[3];
        var items = new RectTransform[3];
        for (int i = 0; i < 3; i++) items[i] = UIFixture.Box("Item" + i, column, Vector2.Zero, new Vector2(100, 60));
        Canvas.ForceUpdateCanvases();
        // The column spans y 0..300, so this turns a world height into a distance from its top;
        // items then follow each other every 70.
        for (int i = 0; i < 3; i++) tops[i] = 300 - Top(items[i]);
        Assert.Equal(new[] { extraTop, extraTop + 70, extraTop + 140 }, tops);
        Assert.Equal(left, Left(items[2]));
    }

    // Cell i sits at column i % columns, row i / columns; cells 100 with gaps of 10.
    [Theory]
    [InlineData(GridLayoutGroup.Constraint.Flexible, 0, 3)]        // 320 wide fits three
    [InlineData(GridLayoutGroup.Constraint.FixedColumnCount, 2, 2)]
    [InlineData(GridLayoutGroup.Constraint.FixedRowCount, 3, 2)]   // five cells in three rows need two columns
    public void A_grid_fills_rows_from_the_top_left(GridLayoutGroup.Constraint constraint, int count, int columns)
    {
        using var host = new EngineHost();
        var canvas = UIFixture.Canvas();
        var grid = UIFixture.Box("Grid", canvas.transform, Vector2.Zero, new Vector2(320, 500));
        var layout = grid.gameObject.AddComponent<GridLayoutGroup>();
        layout.cellSize = new Vector2(100, 100);
        layout.spacing = new Vector2(10, 10);
        layout.constraint = constraint;
        layout.constraintCount = count;
        var cells = new RectTransform[5];
        // Cells start at 1 x 1, so their final size can come only from cellSize.
        for (int i = 0; i < cells.Length; i++) cells[i] = UIFixture.Box("Cell" + i, grid, Vector2.Zero, Vector2.One);
        Canvas.ForceUpdateCanvases();

        for (int i = 0; i < cells.Length; i++)
        {
            Assert.Equal(i % columns * 110f, Left(cells[i]));
            // The integer division runs first and gives the row: with three columns, cell 4 has
            // row 1 and column 1, so its top is at 390 and its left at 110.
            Assert.Equal(500f - i / columns * 110f, Top(cells[i]));
            Assert.Equal(new Vector2(100, 100), cells[i].rect.size);
        }
    }

    /// <summary>
    /// Makes a text piece with a width of 1, so a row that leaves widths alone shows wrong
    /// positions. At size 20 each character adds 20.
    /// </summary>
    static RectTransform Piece(Transform row, string name, string content)
    {
        var piece = UIFixture.Box(name, row, Vector2.Zero, new Vector2(1, 40));
        var text = piece.gameObject.AddComponent<Text>();
        text.text = content;
        text.fontSize = 20;
        return piece;
    }

    static float Left(RectTransform box) => Corners(box)[0].X;

    static float Top(RectTransform box) => Corners(box)[1].Y;

    /// <summary>
    /// Corners run bottom-left, top-left, top-right, bottom-right, so index 0 holds the left edge
    /// and index 1 the top.
    /// </summary>
    static Vector3[] Corners(RectTransform box)
    {
        var corners = new Vector3[4];
        box.GetWorldCorners(corners);
        return corners;
    }
}
