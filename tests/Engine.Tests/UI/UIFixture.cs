using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Builds small screens: a canvas of the default virtual size and rectangles placed by anchors.</summary>
public static class UIFixture
{
    public static Canvas Canvas(int sortingOrder = 0)
    {
        var canvas = new GameObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        canvas.gameObject.AddComponent<CanvasScaler>();
        return canvas;
    }

    /// <summary>A rectangle of this size centred at a point of its parent, measured from the parent's bottom-left.</summary>
    public static RectTransform Box(string name, Transform parent, Vector2 bottomLeft, Vector2 size)
    {
        var box = new GameObject(name, typeof(RectTransform)).transform as RectTransform;
        box!.SetParent(parent, false);
        box.anchorMin = Vector2.Zero;
        box.anchorMax = Vector2.Zero;
        box.pivot = Vector2.Zero;
        box.anchoredPosition = bottomLeft;
        box.sizeDelta = size;
        return box;
    }

    public static EventSystem Events() => new GameObject("EventSystem").AddComponent<EventSystem>();

    /// <summary>Presses at a point, optionally moves, and releases, a frame for each step.</summary>
    public static void Tap(EngineHost host, Vector2 at, Vector2? releaseAt = null)
    {
        host.Input.Press(at);
        host.Step();
        if (releaseAt is Vector2 end)
        {
            host.Input.MoveTo(end);
            host.Step();
        }
        host.Input.Release();
        host.Step();
    }
}
