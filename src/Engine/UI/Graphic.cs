namespace Engine.UI;

/// <summary>
/// Something drawn on a canvas: a colour, and whether it takes taps (<see cref="raycastTarget"/>;
/// off lets them through to what lies below). Subclasses add their triangles or text to the
/// draw list.
/// </summary>
public abstract class Graphic : UIBehaviour
{
    public Color color { get; set; } = Color.white;

    public bool raycastTarget { get; set; } = true;

    /// <summary>True when the screen point falls on this graphic's rectangle.</summary>
    public virtual bool Raycast(Vector2 screenPoint)
    {
        Vector3 local = rectTransform.InverseTransformPoint(new Vector3(screenPoint, 0f));
        return rectTransform.rect.Contains(new Vector2(local.X, local.Y));
    }

    /// <summary>Adds this graphic, faded by its branch, to the list.</summary>
    internal abstract void Build(UIDrawList list, in BranchState state);

    internal Color32 Tint(in BranchState state, Color extra)
    {
        Color c = color * extra;
        c.a *= state.alpha;
        return c;
    }
}
