namespace Engine.UI;

/// <summary>
/// A transform placed inside its parent's rectangle: the anchors mark a part of the parent's rect
/// (a point when min equals max, a stretch otherwise), the size adds to the anchored span and the
/// pivot is the point of the own rect that sits at the anchored position. The placement is worked
/// out lazily: a change marks this rect and every rect below it, and reading any of them (or the
/// canvas pass each frame) places them again, parents first. Moving the transform itself (local
/// or world position, as tweens do) is kept: the anchored position takes the move over.
/// </summary>
public sealed class RectTransform : Transform
{
    public enum Axis { Horizontal, Vertical }

    Vector2 anchorMinValue = new(0.5f, 0.5f);
    Vector2 anchorMaxValue = new(0.5f, 0.5f);
    Vector2 pivotValue = new(0.5f, 0.5f);
    Vector2 anchoredPositionValue;
    float depthValue;
    Vector2 sizeDeltaValue = new(100f, 100f);
    Rect rectValue;

    // Invariant as for world matrices: a dirty rect has only dirty rects below it.
    bool placementDirty = true;
    Transform? placedUnder;
    bool placedOnce;
    Vector3 placedLocal;

    public Vector2 anchorMin { get { return anchorMinValue; } set { anchorMinValue = value; SizeChanged(); } }

    public Vector2 anchorMax { get { return anchorMaxValue; } set { anchorMaxValue = value; SizeChanged(); } }

    public Vector2 pivot { get { return pivotValue; } set { pivotValue = value; SizeChanged(); } }

    /// <summary>Where the pivot sits, from the reference point the anchors give within the parent's rect.</summary>
    public Vector2 anchoredPosition
    {
        get { AdoptMove(); return anchoredPositionValue; }
        set { AdoptMove(); anchoredPositionValue = value; MarkPlacementDirty(); }
    }

    public Vector3 anchoredPosition3D
    {
        get { AdoptMove(); return new Vector3(anchoredPositionValue, depthValue); }
        set { AdoptMove(); anchoredPositionValue = new Vector2(value.X, value.Y); depthValue = value.Z; MarkPlacementDirty(); }
    }

    /// <summary>The size beyond the span between the anchors (the whole size when they meet).</summary>
    public Vector2 sizeDelta { get { return sizeDeltaValue; } set { sizeDeltaValue = value; SizeChanged(); } }

    /// <summary>The own rectangle in local space, the pivot at the origin.</summary>
    public Rect rect
    {
        get { EnsurePlaced(); return rectValue; }
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get { AdoptMove(); return anchoredPositionValue - sizeDeltaValue * pivotValue; }
        set
        {
            Vector2 change = value - offsetMin;
            sizeDeltaValue -= change;
            anchoredPositionValue += change * (Vector2.One - pivotValue);
            SizeChanged();
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get { AdoptMove(); return anchoredPositionValue + sizeDeltaValue * (Vector2.One - pivotValue); }
        set
        {
            Vector2 change = value - offsetMax;
            sizeDeltaValue += change;
            anchoredPositionValue += change * pivotValue;
            SizeChanged();
        }
    }

    /// <summary>Makes the size along one axis this many units whatever the anchors span.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        int i = (int)axis;
        Vector2 span = ParentSize() * (anchorMaxValue - anchorMinValue);
        if (i == 0) sizeDeltaValue.X = size - span.X;
        else sizeDeltaValue.Y = size - span.Y;
        SizeChanged();
    }

    /// <summary>Lower-left, upper-left, upper-right, lower-right corners in world space.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        Rect own = rect;
        var matrix = localToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(own.xMin, own.yMin, 0f), matrix);
        corners[1] = Vector3.Transform(new Vector3(own.xMin, own.yMax, 0f), matrix);
        corners[2] = Vector3.Transform(new Vector3(own.xMax, own.yMax, 0f), matrix);
        corners[3] = Vector3.Transform(new Vector3(own.xMax, own.yMin, 0f), matrix);
    }

    /// <summary>Places this rect (and its parents first) if anything changed since the last time.</summary>
    public void EnsurePlaced()
    {
        if (!placementDirty && ReferenceEquals(parent, placedUnder)) return;
        AdoptMove();
        placedUnder = parent;
        var parentRect = parent as RectTransform;
        Rect outer = parentRect != null ? parentRect.rect : new Rect(0f, 0f, 0f, 0f);
        Vector2 anchorLow = outer.position + outer.size * anchorMinValue;
        Vector2 anchorHigh = outer.position + outer.size * anchorMaxValue;
        Vector2 size = anchorHigh - anchorLow + sizeDeltaValue;
        rectValue = new Rect(-pivotValue * size, size);
        Vector2 at = anchorLow + (anchorHigh - anchorLow) * pivotValue + anchoredPositionValue;
        placementDirty = false;
        placedLocal = new Vector3(at, depthValue);
        placedOnce = true;
        localPosition = placedLocal;
        // Rects below depend on this one's size; a moved parent changes nothing for them but the world matrix.
        for (int i = 0; i < childCount; i++)
            if (GetChild(i) is RectTransform child) child.MarkPlacementDirty();
    }

    // A move of the transform since it was last placed becomes part of the anchored position.
    void AdoptMove()
    {
        if (!placedOnce) return;
        Vector3 now = localPosition;
        if (now == placedLocal) return;
        anchoredPositionValue += new Vector2(now.X - placedLocal.X, now.Y - placedLocal.Y);
        depthValue = now.Z;
        placedLocal = now;
    }

    void SizeChanged()
    {
        AdoptMove();
        MarkPlacementDirty();
        LayoutState.MarkDirty();
    }

    internal void MarkPlacementDirty()
    {
        if (placementDirty) return;
        AdoptMove();
        placementDirty = true;
        for (int i = 0; i < childCount; i++)
            if (GetChild(i) is RectTransform child) child.MarkPlacementDirty();
    }

    Vector2 ParentSize() => parent is RectTransform parentRect ? parentRect.rect.size : Vector2.Zero;
}
