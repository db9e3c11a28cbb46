using Engine.UI;

namespace Platform.Desktop;

/// <summary>The few pieces the stand-in's screens are made of, in canvas units (origin bottom-left).</summary>
static class StandInWidgets
{
    public static readonly Color Ink = new(0.15f, 0.12f, 0.1f);
    public static readonly Color Paper = new(0.98f, 0.96f, 0.92f);
    public static readonly Color LightText = Color.white;

    /// <summary>A rectangle at this place of its parent, measured from the parent's bottom-left corner.</summary>
    public static RectTransform Box(string name, Transform parent, Rect place)
    {
        var box = NewRect(name, parent);
        box.anchorMin = box.anchorMax = box.pivot = Vector2.Zero;
        box.anchoredPosition = place.position;
        box.sizeDelta = place.size;
        return box;
    }

    /// <summary>A rectangle of this size centred on its parent.</summary>
    public static RectTransform Centred(string name, Transform parent, Vector2 size)
    {
        var box = NewRect(name, parent);
        box.anchorMin = box.anchorMax = box.pivot = new Vector2(0.5f, 0.5f);
        box.anchoredPosition = Vector2.Zero;
        box.sizeDelta = size;
        return box;
    }

    /// <summary>A rectangle covering its parent.</summary>
    public static RectTransform Cover(string name, Transform parent)
    {
        var box = NewRect(name, parent);
        box.anchorMin = Vector2.Zero;
        box.anchorMax = Vector2.One;
        box.pivot = new Vector2(0.5f, 0.5f);
        box.anchoredPosition = Vector2.Zero;
        box.sizeDelta = Vector2.Zero;
        return box;
    }

    /// <summary>A coloured surface that takes taps, so nothing below it gets them.</summary>
    public static Image Surface(RectTransform box, Color color)
    {
        var image = box.gameObject.AddComponent<Image>();
        image.color = color;
        return image;
    }

    /// <summary>A text filling the box, centred, that lets taps through to its surface.</summary>
    public static Text Label(RectTransform box, string content, int size, Color color)
    {
        var text = Cover("Text", box).gameObject.AddComponent<Text>();
        text.text = content;
        text.fontSize = size;
        text.alignment = TextAnchor.MiddleCenter;
        text.color = color;
        text.raycastTarget = false;
        return text;
    }

    public static Button Control(string name, Transform parent, Rect place, Color color, string label, Action clicked)
    {
        var box = Box(name, parent, place);
        var button = box.gameObject.AddComponent<Button>();
        button.targetGraphic = Surface(box, color);
        Label(box, label, 56, LightText);
        button.onClick.AddListener(clicked);
        return button;
    }

    static RectTransform NewRect(string name, Transform parent)
    {
        var box = (RectTransform)new GameObject(name, typeof(RectTransform)).transform;
        box.SetParent(parent, false);
        return box;
    }
}
