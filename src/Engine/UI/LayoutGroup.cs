namespace Engine.UI;

/// <summary>
/// Places its active children (in sibling order, leaving out those marked to be ignored) inside
/// its rectangle less the padding; the alignment says where they sit when they do not fill it.
/// Layout runs in the canvas pass only after something changed: a size, a text, or the set of
/// children (checked each frame without allocating).
/// </summary>
public abstract class LayoutGroup : UIBehaviour
{
    readonly List<RectTransform> children = new();
    readonly List<RectTransform> laidOut = new();

    public RectOffset padding { get; set; } = new();

    public TextAnchor childAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>The size the children need along the axis (0 horizontal, 1 vertical), padding included.</summary>
    public abstract float Preferred(int axis);

    /// <summary>Sizes and places the children.</summary>
    internal abstract void Arrange();

    /// <summary>The children laid out, fresh from the hierarchy.</summary>
    protected List<RectTransform> Children()
    {
        children.Clear();
        var node = transform;
        for (int i = 0; i < node.childCount; i++)
        {
            if (!TakesPart(node.GetChild(i), out var child)) continue;
            children.Add(child);
        }
        laidOut.Clear();
        laidOut.AddRange(children);
        return children;
    }

    /// <summary>True when the children to lay out are no longer those of the last layout.</summary>
    internal bool ChildrenChanged()
    {
        var node = transform;
        int count = 0;
        for (int i = 0; i < node.childCount; i++)
        {
            if (!TakesPart(node.GetChild(i), out var child)) continue;
            if (count >= laidOut.Count || !ReferenceEquals(laidOut[count], child)) return true;
            count++;
        }
        return count != laidOut.Count;
    }

    // An active rect child not marked to be ignored. The components are searched by their concrete
    // type, which the layout check does for every child each frame.
    static bool TakesPart(Transform node, out RectTransform child)
    {
        child = null!;
        if (node is not RectTransform placed || !placed.gameObject.activeInHierarchy) return false;
        child = placed;
        var components = placed.gameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is LayoutElement element) return element == null || !(element.enabled && element.ignoreLayout);
        return true;
    }

    /// <summary>Puts a child's rectangle at a distance from this rectangle's top-left corner (x right, y down).</summary>
    protected static void Place(RectTransform child, float left, float top, float width, float height)
    {
        child.anchorMin = new Vector2(0f, 1f);
        child.anchorMax = new Vector2(0f, 1f);
        child.sizeDelta = new Vector2(width, height);
        Vector2 pivot = child.pivot;
        child.anchoredPosition = new Vector2(left + pivot.X * width, -(top + (1f - pivot.Y) * height));
    }
}
