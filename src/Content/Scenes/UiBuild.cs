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

    /// <summary>A box at its place in its parent; a template's root has no parent until it is copied.</summary>
    public static RectTransform Box(string name, Transform? parent, Rect place)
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

    /// <summary>
    /// A picture of the models on the interface layer that stand over <paramref name="place"/>: a
    /// camera looking straight at that rectangle, as wide and high as it, draws them into a texture
    /// of its size that a raw image there shows. Models go under the rectangle's own transforms in
    /// screen units; the camera lives while the picture does. The camera is orthographic unless a
    /// field of view is given.
    /// </summary>
    public static RawImage ModelView(string name, Transform parent, Rect place, float fieldOfView = 0f)
    {
        const float OrthographicDistance = 1000f;
        // In perspective the eye stands where the view's plane fills the picture exactly.
        float distance = fieldOfView > 0f ? place.height / 2f / MathF.Tan(fieldOfView * MathF.PI / 360f) : OrthographicDistance;
        var box = Box(name, parent, place);
        var picture = box.gameObject.AddComponent<RawImage>();
        picture.raycastTarget = false;
        var texture = new RenderTexture((int)place.width, (int)place.height, 16);
        picture.texture = texture;
        var eye = new GameObject("ModelCamera");
        eye.transform.SetParent(box, false);
        eye.transform.localPosition = new Vector3(place.width / 2f, place.height / 2f, -distance);
        var camera = eye.AddComponent<Camera>();
        camera.orthographic = fieldOfView <= 0f;
        camera.orthographicSize = place.height / 2f;
        if (fieldOfView > 0f) camera.fieldOfView = fieldOfView;
        camera.nearClipPlane = 1f;
        camera.farClipPlane = 2f * distance;
        camera.cullingMask = 1 << PhysicsLayers.UIObj;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Color.clear;
        camera.targetTexture = texture;
        return picture;
    }

    /// <summary>A flat button of one colour with a cream label; it answers taps on real time, so it works while game time stands still.</summary>
    public static Button FlatButton(string name, Transform parent, Rect place, string label, Color colour, int labelSize = 56)
    {
        var box = Box(name, parent, place);
        Panel(box, colour, takesTaps: true);
        Label(Box("Label", box, new Rect(0, 0, place.width, place.height)), label, labelSize, Palette.Cream);
        return box.gameObject.AddComponent<Button>();
    }

    /// <summary>A widget over an image; the image goes first, so the widget's creation hook finds it.</summary>
    public static T Widget<T>(string name, Transform parent, Rect place, Color colour, bool takesTaps = false, Sprite? sprite = null) where T : Dravon.ImageParts
    {
        var box = Box(name, parent, place);
        Panel(box, colour, takesTaps).sprite = sprite;
        return box.gameObject.AddComponent<T>();
    }

    /// <summary>A button in the game's style (tomato red unless told): a shadow that takes the taps under a face that dips, with a label.</summary>
    public static Dravon.ButtonParts Button(string name, Transform parent, Rect place, string label, ButtonStyle? style = null) =>
        Button<Dravon.ButtonParts>(name, parent, place, label, style ?? ButtonStyle.Tomato);

    /// <summary>
    /// A button of the style, with a face that dips and carries the label. A button built switched
    /// off runs its creation hook when it is first shown.
    /// </summary>
    public static T Button<T>(string name, Transform parent, Rect place, string label, ButtonStyle style, bool switchedOff = false) where T : Dravon.ButtonParts
    {
        var box = Box(name, parent, place);
        if (switchedOff) box.gameObject.SetActive(false);
        Panel(box, style.ShadowApart ? Color.clear : style.Shadow, takesTaps: true);
        var button = box.gameObject.AddComponent<T>();
        var faceRect = new Rect(0, style.Dip, place.width, place.height - style.Dip);
        if (style.ShadowApart)
            button.shadowImage = Widget<Dravon.ImageParts>("Shadow", box, new Rect(0, 0, place.width, place.height - style.Dip), style.Shadow);
        var face = Widget<Dravon.ImageParts>("Face", box, faceRect, style.Face);
        // The press starts the face from its anchored zero and dips it down and back up along its
        // curve: the face is anchored at its resting height, so a button looks the same after a tap.
        var faceBox = (RectTransform)face.transform;
        faceBox.anchorMin = faceBox.anchorMax = new Vector2(0f, style.Dip / place.height);
        faceBox.anchoredPosition = Vector2.Zero;
        face.movementCurve = Curves.Hop();
        button.buttonImage = face;
        Label(Box("Label", face.transform, new Rect(0, 0, faceRect.width, faceRect.height)), label, style.LabelSize, Palette.Cream);
        return button;
    }
}
