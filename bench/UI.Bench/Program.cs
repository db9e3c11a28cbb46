using System.Diagnostics;
using Engine.UI;

namespace UI.Bench;

/// <summary>
/// A screen of 300 widgets (100 texts, 150 images, 50 buttons in rows, a grid and a scroll list)
/// stepped headless. Each frame runs the engine's frame (pointer step included) and builds the
/// UI draw list, which is all the CPU work of drawing but the GL calls that replay it. Prints the
/// median of a still frame, of a frame where one text changes, and the bytes a still frame allocates.
/// </summary>
public static class Program
{
    const int Rows = 50;
    const int WarmUpFrames = 120;
    const int MeasuredFrames = 600;

    public static int Main()
    {
        using var host = new EngineHost();
        var list = new UIDrawList();
        var counter = Build();
        Step(list, WarmUpFrames, null);

        double still = Median(list, null, out _);
        int value = 0;
        double changing = Median(list, () => counter.text = "₵" + (value++ % 1000), out _);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Step(list, 1, null);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Console.WriteLine($"300 widgets (100 texts), {list.commandCount} draw commands, {list.vertexCount} vertices");
        Console.WriteLine($"still frame: median {still:F3} ms (frame loop + layout check + draw-list build), allocated {allocated} bytes");
        Console.WriteLine($"one text changes each frame: median {changing:F3} ms");
        return 0;
    }

    // 50 rows of icon + text + button (with its label), 50 grid cells with a text-less image.
    static Text Build()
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
        for (int i = 0; i < 50; i++) Box("Cell", grid).gameObject.AddComponent<Image>();
        return first!;
    }

    static RectTransform Box(string name, Transform parent)
    {
        var box = (RectTransform)new GameObject(name, typeof(RectTransform)).transform;
        box.SetParent(parent, false);
        return box;
    }

    static double Median(UIDrawList list, Action? change, out double[] times)
    {
        times = new double[MeasuredFrames];
        var clock = new Stopwatch();
        for (int i = 0; i < MeasuredFrames; i++)
        {
            clock.Restart();
            Step(list, 1, change);
            times[i] = clock.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        return times[MeasuredFrames / 2];
    }

    static void Step(UIDrawList list, int frames, Action? change)
    {
        for (int i = 0; i < frames; i++)
        {
            change?.Invoke();
            GameLoop.RunFrame(EngineHost.FrameSeconds);
            list.Build();
        }
    }
}
