namespace Engine.UI;

/// <summary>
/// The UI toolkit's entry. The folder offers: placement (<see cref="RectTransform"/>, canvases
/// and their <see cref="CanvasScaler"/>), branches (<see cref="CanvasGroup"/>, <see cref="RectMask2D"/>),
/// graphics (<see cref="Image"/>, <see cref="RawImage"/>, <see cref="Text"/> over <see cref="IFontMetrics"/>),
/// controls (<see cref="Button"/>, <see cref="Toggle"/>, <see cref="ScrollRect"/>, <see cref="Scrollbar"/>),
/// layout (row, column and grid groups, <see cref="ContentSizeFitter"/>, <see cref="LayoutElement"/>),
/// pointer events (<see cref="EventSystem"/> and the handler interfaces), and the frame's
/// <see cref="UIDrawList"/> the backend draws. It needs the frame loop (pointer step) and Input.
///
/// A canvas is the root of a screen of UI, in virtual screen pixels. Canvases draw and take taps in their
/// sorting order (higher on top; ties by the order they were switched on); within one, the
/// hierarchy's order decides (later on top). A <see cref="CanvasScaler"/> on the same object sets
/// how many screen pixels one canvas unit covers.
/// </summary>
public sealed class Canvas : UIBehaviour
{
    static readonly List<Canvas> active = new();
    static readonly List<Canvas> sorted = new();

    int sortingOrderValue;
    Vector2 fittedScreen;
    float fittedScale;

    public RenderMode renderMode { get; set; } = RenderMode.ScreenSpaceOverlay;

    /// <summary>How far in front of the camera a camera canvas stands, for the 3D models shown on it.</summary>
    public float planeDistance { get; set; } = 100f;

    public int sortingOrder { get => sortingOrderValue; set => sortingOrderValue = value; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float scaleFactor
    {
        get
        {
            var scaler = GetComponent<CanvasScaler>();
            return scaler != null && scaler.enabled ? scaler.ScaleFor(new Vector2(Screen.width, Screen.height)) : 1f;
        }
    }

    public override void OnEnable()
    {
        base.OnEnable();
        active.Add(this);
    }

    public override void OnDisable()
    {
        base.OnDisable();
        active.Remove(this);
    }

    /// <summary>Fits every canvas to the screen, runs layout if anything changed and places every rect.</summary>
    public static void ForceUpdateCanvases()
    {
        foreach (var canvas in Sorted()) canvas.FitToScreen();
        bool layout = LayoutState.Dirty;
        foreach (var canvas in sorted) layout |= LayoutPass.ChildrenChanged(canvas.rectTransform);
        if (layout)
        {
            LayoutState.Running = true;
            try
            {
                foreach (var canvas in sorted) LayoutPass.Run(canvas.rectTransform);
            }
            finally
            {
                LayoutState.Running = false;
                LayoutState.MarkClean();
            }
        }
        foreach (var canvas in sorted) PlaceAll(canvas.transform);
    }

    /// <summary>The active root canvases, lowest sorting order first.</summary>
    internal static List<Canvas> Sorted()
    {
        sorted.Clear();
        foreach (var canvas in active)
        {
            if (!IsRoot(canvas)) continue;
            int at = sorted.Count;
            while (at > 0 && sorted[at - 1].sortingOrderValue > canvas.sortingOrderValue) at--;
            sorted.Insert(at, canvas);
        }
        return sorted;
    }

    internal static void Reset()
    {
        active.Clear();
        sorted.Clear();
    }

    static bool IsRoot(Canvas canvas)
    {
        for (var node = canvas.transform.parent; node != null; node = node.parent)
            if (node.gameObject.GetComponent<Canvas>() != null) return false;
        return true;
    }

    void FitToScreen()
    {
        var screen = new Vector2(Screen.width, Screen.height);
        float scale = scaleFactor;
        if (screen == fittedScreen && scale == fittedScale) return;
        fittedScreen = screen;
        fittedScale = scale;
        var placed = rectTransform;
        placed.anchorMin = Vector2.Zero;
        placed.anchorMax = Vector2.Zero;
        placed.pivot = new Vector2(0.5f, 0.5f);
        placed.sizeDelta = screen / scale;
        placed.anchoredPosition = screen / 2f;
        placed.localScale = new Vector3(scale, scale, 1f);
    }

    static void PlaceAll(Transform node)
    {
        if (node is RectTransform placed) placed.EnsurePlaced();
        for (int i = 0; i < node.childCount; i++) PlaceAll(node.GetChild(i));
    }
}
