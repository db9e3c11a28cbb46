using Engine.UI;

namespace Content;

/// <summary>Building blocks of the authored screens: places in virtual pixels, by a rectangle's bottom-left corner and size.</summary>
public static class UiBuild
{
    public static Transform Canvas(string name, int sortingOrder)
    {
        var canvas = new GameObject(name, typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler)).GetComponent<Canvas>()!;
        canvas.sortingOrder = sortingOrder;
        return canvas.transform;
    }

    public static RectTransform Box(string name, Transform parent, Rect place)
    {
        var box = (RectTransform)new GameObject(name, typeof(RectTransform)).transform;
        box.SetParent(parent, false);
        box.anchorMin = box.anchorMax = box.pivot = Vector2.Zero;
        box.anchoredPosition = place.position;
        box.sizeDelta = place.size;
        return box;
    }

    /// <summary>A box stretched over the whole of its parent.</summary>
    public static RectTransform Fill(string name, Transform parent)
    {
        var box = Box(name, parent, new Rect(0, 0, 0, 0));
        box.anchorMin = Vector2.Zero;
        box.anchorMax = Vector2.One;
        box.offsetMin = box.offsetMax = Vector2.Zero;
        return box;
    }

    public static Image Panel(RectTransform box, Color colour, bool takesTaps = false)
    {
        var image = box.gameObject.AddComponent<Image>();
        image.color = colour;
        image.raycastTarget = takesTaps;
        return image;
    }

    public static Text Label(RectTransform box, string content, int size, Color colour, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = box.gameObject.AddComponent<Text>();
        text.text = content;
        text.fontSize = size;
        text.alignment = alignment;
        text.color = colour;
        text.raycastTarget = false;
        return text;
    }
}
