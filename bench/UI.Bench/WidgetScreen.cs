/*
 * Builds a fixed, heavy interface whose nested layout groups give a bench real work. Build makes a
 * canvas, a masked view that scrolls a column of rows, and a grid in the top fifth, with Box
 * creating their nodes. Row heights feed the column and the column feeds the content's height, so
 * a change to one row's text can ripple upwards. Nothing is cached: a second call adds a second
 * screen.
 */
using Engine.UI;

namespace UI.Bench;

/// <summary>A screen of 300 widgets: 100 texts, 150 images, 50 buttons in rows of a scroll list, and a grid.</summary>
public static class WidgetScreen
{
    /// <summary>
    /// Must stay at least 1, because Build returns the text of row 0 and would hand back null
    /// without it.
    /// </summary>
    const int Rows = 50;

    /// <summary>Builds the screen in the active scene; returns the first row's text, for a bench that changes it.</summary>
    public static Text Build()
    {
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler)).transform;
        var view = Box("View", canvas);
        view.anchorMax = new Vector2(1f, 0.8f);
        view.sizeDelta = Vector2.Zero;
        view.gameObject.AddComponent<RectMask2D>();
        var content = Box("Content", view);
        content.anchorMin = content.anchorMax = content.pivot = new Vector2(0f, 1f);
        var column = content.gameObject.AddComponent<VerticalLayoutGroup>();
        column.childControlWidth = column.childControlHeight = true;
        column.spacing = 10;
        // The content takes its height from the column: 50 rows of at least 80, set by the icon's
        // LayoutElement, and 49 gaps of 10 make at least 4490.
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        view.gameObject.AddComponent<ScrollRect>().content = content;
        Text? first = null;
        for (int i = 0; i < Rows; i++)
        {
            var row = Box("Row", content);
            row.gameObject.AddComponent<Image>();
            var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
            layout.childControlWidth = layout.childControlHeight = true;
            layout.childForceExpandWidth = false;
            var icon = Box("Icon", row);
            icon.gameObject.AddComponent<Image>().type = Image.Type.Filled;
            var element = icon.gameObject.AddComponent<LayoutElement>();
            element.preferredWidth = element.preferredHeight = 80;
            var text = Box("Text", row).gameObject.AddComponent<Text>();
            text.text = "第" + i + "关 ₵120";
            text.fontSize = 40;
            if (first == null) first = text;
            var button = Box("Button", row);
            button.gameObject.AddComponent<Image>();
            button.gameObject.AddComponent<Button>();
            var label = Box("Label", button).gameObject.AddComponent<Text>();
            label.text = "领取";
        }
        var grid = Box("Grid", canvas);
        grid.anchorMin = new Vector2(0f, 0.8f);
        grid.anchorMax = Vector2.One;
        grid.sizeDelta = Vector2.Zero;
        grid.gameObject.AddComponent<GridLayoutGroup>();
        // These 50 images come on top of the three in each row: its background, icon and button.
        for (int i = 0; i < 50; i++) Box("Cell", grid).gameObject.AddComponent<Image>();
        return first!;
    }

    /// <summary>
    /// Creating the object with a RectTransform makes the cast hold; passing false keeps the local
    /// values, so the box is placed relative to its parent.
    /// </summary>
    static RectTransform Box(string name, Transform parent)
    {
        var box = (RectTransform)new GameObject(name, typeof(RectTransform)).transform;
        box.SetParent(parent, false);
        return box;
    }
}
