using Dravon;
using Engine.UI;

namespace Game.Tests.Framework.UI;

/// <summary>Small screens for widget tests: a canvas, event system and widgets placed by their bottom-left corner.</summary>
static class WidgetFixture
{
    public const float Frame = EngineHost.FrameSeconds;

    /// <summary>A fresh headless engine with one frame stepped, so the frame time is a real 1/60 s.</summary>
    public static EngineHost Host() => SteppedHost.Start();

    public static Transform Canvas()
    {
        var canvas = new GameObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
        canvas.gameObject.AddComponent<CanvasScaler>();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        return canvas.transform;
    }

    /// <summary>An object placed by a rectangle, not yet carrying a widget.</summary>
    public static GameObject Box(string name, Transform? parent, Vector2 bottomLeft, Vector2 size)
    {
        var box = (RectTransform)new GameObject(name, typeof(RectTransform)).transform;
        box.SetParent(parent, false);
        box.anchorMin = Vector2.Zero;
        box.anchorMax = Vector2.Zero;
        box.pivot = Vector2.Zero;
        box.anchoredPosition = bottomLeft;
        box.sizeDelta = size;
        return box.gameObject;
    }

    public static T Make<T>(string name = "widget", Transform? parent = null) where T : uGUIParts =>
        Box(name, parent, Vector2.Zero, new Vector2(100f, 50f)).AddComponent<T>();

    /// <summary>An image widget whose image is added first, so the creation hook finds it.</summary>
    public static T MakeOverImage<T>(string name, Transform? parent, Vector2 bottomLeft, Vector2 size) where T : ImageParts
    {
        var box = Box(name, parent, bottomLeft, size);
        box.AddComponent<Image>();
        return box.AddComponent<T>();
    }

    /// <summary>Presses and releases at a point, a frame each.</summary>
    public static void Tap(EngineHost host, Vector2 at)
    {
        host.Input.Press(at);
        host.Step();
        host.Input.Release();
        host.Step();
    }

    public static void Near(float expected, float actual, float tolerance = 2e-3f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");
}
