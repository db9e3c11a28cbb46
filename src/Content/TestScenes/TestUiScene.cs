/*
 * Lays out a canvas with one sample each of clicking, filling, fitting and clipping, all made in a
 * single Build call. The rectangles, colours and texts are public, so a test can work out where to
 * click and which pixels to expect from the same values. Build adds the backdrop before the other
 * widgets so that they draw over it, and from then on the event system and the layout components
 * do the work.
 */
using Engine.UI;

namespace Content;

/// <summary>
/// A screen that exercises the UI drawing in the real window, driven by the engine's frame loop
/// and the mouse: a button that logs each click, a half-filled gauge, a clipped scroll list and
/// a Chinese text on a panel that a fitter sizes to the text's width. Window tests check its
/// pixels and click its button. Places are virtual pixels (origin bottom-left), each given as the
/// rectangle's bottom-left corner and size.
/// </summary>
public static class TestUiScene
{
    public const string Name = "TestUi";
    public const string Clicked = "Test button clicked";
    public const string Greeting = "欢迎来到披萨厨房";

    /// <summary>
    /// Covers x 140 to 540 and y 1500 to 1700, so a click at (340, 1600) hits its centre.
    /// </summary>
    public static readonly Rect ButtonRect = new(140, 1500, 400, 200);
    public static readonly Rect GaugeRect = new(140, 1250, 800, 100);
    public static readonly Rect GreetingRect = new(140, 1000, 800, 140);
    /// <summary>
    /// At 500 high it shows two and a half items of 200: the third spans y 200 to 400 and is cut
    /// off at 300.
    /// </summary>
    public static readonly Rect ListRect = new(140, 300, 800, 500);
    public const float ListItemHeight = 200;
    public const int ListItems = 6;
    public const float GaugeFill = 0.5f;

    public static readonly Color Background = new(0.95f, 0.92f, 0.85f);
    public static readonly Color ButtonColor = new(0.2f, 0.6f, 0.25f);
    public static readonly Color GaugeTrack = new(0.3f, 0.3f, 0.35f);
    public static readonly Color GaugeColor = new(0.9f, 0.2f, 0.15f);
    public static readonly Color PanelColor = new(1f, 1f, 1f);
    public static readonly Color TextColor = new(0.15f, 0.1f, 0.05f);
    /// <summary>
    /// Build picks from these by i % 2, so neighbouring items differ; a third colour would not be
    /// used.
    /// </summary>
    public static readonly Color[] ItemColors = { new(0.2f, 0.4f, 0.9f), new(0.95f, 0.75f, 0.1f) };

    public static void Build()
    {
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler)).transform;

        var backdrop = UiBuild.Box("Backdrop", canvas, new Rect(0, 0, Screen.width, Screen.height)).gameObject.AddComponent<Image>();
        backdrop.color = Background;
        // The backdrop fills the screen but takes no pointer hits.
        backdrop.raycastTarget = false;

        var button = UiBuild.Box("Button", canvas, ButtonRect);
        button.gameObject.AddComponent<Image>().color = ButtonColor;
        button.gameObject.AddComponent<Button>().onClick.AddListener(() => Debug.Log(Clicked));
        // The label's rectangle is relative to the button, hence the zero corner.
        UiBuild.Label(UiBuild.Box("Label", button, new Rect(0, 0, ButtonRect.width, ButtonRect.height)), "来到", 90, Color.white, TextAnchor.MiddleCenter);

        UiBuild.Box("Track", canvas, GaugeRect).gameObject.AddComponent<Image>().color = GaugeTrack;
        // Lies exactly over the track; at a fill of 0.5 it covers 400 of the 800 pixels and the
        // track shows in the rest.
        var gauge = UiBuild.Box("Gauge", canvas, GaugeRect).gameObject.AddComponent<Image>();
        gauge.color = GaugeColor;
        gauge.type = Image.Type.Filled;
        gauge.fillMethod = Image.FillMethod.Horizontal;
        gauge.fillAmount = GaugeFill;

        var panel = UiBuild.Box("Greeting", canvas, GreetingRect);
        panel.gameObject.AddComponent<Image>().color = PanelColor;
        var row = panel.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.childControlWidth = true;
        row.childControlHeight = true;
        // The fitter replaces the 800 width with the text's preferred width, which the row
        // reports; the height stays 140.
        panel.gameObject.AddComponent<ContentSizeFitter>().horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        // The 1 by 1 size is only a start, as the row controls both the width and height of its
        // child.
        UiBuild.Label(UiBuild.Box("Text", panel, new Rect(0, 0, 1, 1)), Greeting, 90, TextColor, TextAnchor.MiddleLeft);

        var view = UiBuild.Box("List", canvas, ListRect);
        view.gameObject.AddComponent<RectMask2D>();
        var content = UiBuild.Box("Content", view, new Rect(0, 0, ListRect.width, ListItemHeight * ListItems));
        // Pinned by its top left corner, the 1200 high content starts at the first item and hangs
        // 700 below the view, which is the distance left to scroll.
        content.anchorMin = content.anchorMax = content.pivot = new Vector2(0, 1);
        content.anchoredPosition = Vector2.Zero;
        var column = content.gameObject.AddComponent<VerticalLayoutGroup>();
        column.childControlWidth = true;
        // Items keep their own ListItemHeight, while the column sets their width.
        column.childControlHeight = false;
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        for (int i = 0; i < ListItems; i++)
        {
            var item = UiBuild.Box("Item" + i, content, new Rect(0, 0, ListRect.width, ListItemHeight));
            item.gameObject.AddComponent<Image>().color = ItemColors[i % 2];
            UiBuild.Label(UiBuild.Box("Text", item, new Rect(20, 0, ListRect.width - 40, ListItemHeight)), $"厨房 {i + 1}", 70, TextColor, TextAnchor.MiddleLeft);
        }
    }
}
