namespace Engine.UI;

/// <summary>
/// A text in one font, size and colour, aligned in its rectangle. Lines break at "\n" and, when
/// wrapping, at the rectangle's width; the lines are worked out again only when the text, its
/// look or its width changed. The preferred size is what the text needs unwrapped (width) and
/// at the current width (height), from the font's real advances.
/// </summary>
public sealed class Text : Graphic
{
    readonly List<TextLine> lines = new();
    readonly List<TextLine> unwrapped = new();
    string textValue = "";
    Font? fontValue;
    int fontSizeValue = 14;
    float lineSpacingValue = 1f;
    HorizontalWrapMode horizontalValue = HorizontalWrapMode.Wrap;
    bool linesStale = true;
    bool unwrappedStale = true;
    float linesWidth;
    float unwrappedWidth;

    public string text { get => textValue; set => Change(ref textValue, value ?? ""); }

    public Font? font { get => fontValue; set { fontValue = value; Changed(); } }

    public int fontSize { get => fontSizeValue; set => Change(ref fontSizeValue, value); }

    public float lineSpacing { get => lineSpacingValue; set => Change(ref lineSpacingValue, value); }

    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    public HorizontalWrapMode horizontalOverflow { get => horizontalValue; set => Change(ref horizontalValue, value); }

    public VerticalWrapMode verticalOverflow { get; set; } = VerticalWrapMode.Truncate;

    /// <summary>The widest line with no wrapping.</summary>
    public float preferredWidth
    {
        get
        {
            if (unwrappedStale)
            {
                TextLayout.Break(textValue, Metrics, fontSizeValue, float.PositiveInfinity, unwrapped);
                unwrappedWidth = 0f;
                foreach (var line in unwrapped) unwrappedWidth = MathF.Max(unwrappedWidth, line.width);
                unwrappedStale = false;
            }
            return unwrappedWidth;
        }
    }

    /// <summary>The height of all lines, wrapped at the current width when wrapping.</summary>
    public float preferredHeight => LayOut() * LineAdvance;

    /// <summary>How many lines show: all when overflowing vertically, else those that fit the height.</summary>
    public int lineCount
    {
        get
        {
            int count = LayOut();
            if (verticalOverflow == VerticalWrapMode.Overflow) return count;
            // A hair of tolerance so a box sized to its text keeps its last line.
            return Math.Min(count, (int)MathF.Floor((rectTransform.rect.height + 0.01f) / LineAdvance));
        }
    }

    public TextLine GetLine(int index) => lines[index];

    /// <summary>Where a line starts, in local units right and down from the rectangle's top-left corner.</summary>
    public Vector2 GetLineOffset(int index)
    {
        Rect box = rectTransform.rect;
        int shown = lineCount;
        float blockHeight = shown * LineAdvance;
        float top = Alignment.FromTop(alignment) * (box.height - blockHeight);
        return new Vector2(Alignment.Horizontal(alignment) * (box.width - lines[index].width), top + index * LineAdvance);
    }

    /// <summary>Line tops apart, in local units.</summary>
    public float LineAdvance => Metrics.LineHeight(fontSizeValue) * lineSpacingValue;

    IFontMetrics Metrics => (fontValue != null ? fontValue! : Font.defaultFont).metrics;

    internal override void Build(UIDrawList list, in BranchState state)
    {
        if (textValue.Length == 0) return;
        var placed = rectTransform;
        Rect box = placed.rect;
        var topLeft = placed.TransformPoint(new Vector3(box.xMin, box.yMax, 0f));
        list.AddText(this, new Vector2(topLeft.X, topLeft.Y), placed.lossyScale.X, Tint(state, Color.white));
    }

    // Lines at the current width; returns their count.
    int LayOut()
    {
        float width = horizontalValue == HorizontalWrapMode.Wrap ? rectTransform.rect.width : float.PositiveInfinity;
        if (linesStale || width != linesWidth)
        {
            TextLayout.Break(textValue, Metrics, fontSizeValue, width, lines);
            linesWidth = width;
            linesStale = false;
        }
        return lines.Count;
    }

    void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Changed();
    }

    void Changed()
    {
        linesStale = true;
        unwrappedStale = true;
        LayoutState.MarkDirty();
    }
}
