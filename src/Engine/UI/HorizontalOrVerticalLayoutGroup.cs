/*
 * Measures and positions children in a line, with one code path for rows and columns: MainAxis
 * names the axis they follow, 0 or 1, and the other is the cross axis. Preferred adds up the room
 * the group would like, padding included. Arrange starts from the box it really has, shares out
 * what is left over and passes each child's offset and size to Place. Both measure children
 * through ChildSize.
 */
namespace Engine.UI;

/// <summary>
/// A row or a column: children one after another with spacing between. Controlling a size sets
/// it to the child's preferred size; force expand hands out the spare room evenly (children with
/// flexible shares take it first, when the group controls their size).
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float spacing { get; set; }

    public bool childControlWidth { get; set; }

    public bool childControlHeight { get; set; }

    public bool childForceExpandWidth { get; set; } = true;

    public bool childForceExpandHeight { get; set; } = true;

    /// <summary>0 for a row, 1 for a column.</summary>
    protected abstract int MainAxis { get; }

    public override float Preferred(int axis)
    {
        var list = Children();
        bool control = axis == 0 ? childControlWidth : childControlHeight;
        float total = 0f;
        foreach (var child in list)
        {
            float size = ChildSize(child, axis, control);
            // Sizes add up along the line, but across it the largest wins: children of 50 and 80
            // with spacing 10 give 140 along and 80 across, before padding.
            total = axis == MainAxis ? total + size : MathF.Max(total, size);
        }
        if (axis == MainAxis && list.Count > 1) total += spacing * (list.Count - 1);
        return total + (axis == 0 ? padding.horizontal : padding.vertical);
    }

    internal override void Arrange()
    {
        var list = Children();
        // Past this point the list is not empty, which the gap count and the division by
        // list.Count rely on.
        if (list.Count == 0) return;
        int main = MainAxis, cross = 1 - main;
        Vector2 box = rectTransform.rect.size - new Vector2(padding.horizontal, padding.vertical);
        bool controlMain = main == 0 ? childControlWidth : childControlHeight;
        bool controlCross = cross == 0 ? childControlWidth : childControlHeight;
        bool expandMain = main == 0 ? childForceExpandWidth : childForceExpandHeight;
        bool expandCross = cross == 0 ? childForceExpandWidth : childForceExpandHeight;

        float total = spacing * (list.Count - 1), flexible = 0f;
        foreach (var child in list)
        {
            total += ChildSize(child, main, controlMain);
            flexible += controlMain ? LayoutSizes.Flexible(child, main) : 0f;
        }
        float spare = Get(box, main) - total;
        float startFraction = main == 0 ? Alignment.Horizontal(childAlignment) : Alignment.FromTop(childAlignment);
        float crossFraction = cross == 0 ? Alignment.Horizontal(childAlignment) : Alignment.FromTop(childAlignment);
        // Flexible shares spread the spare room even with force expand off. When children
        // overflow, nothing spreads or shrinks, and the line starts at the padding edge.
        bool spreads = spare > 0f && (flexible > 0f || expandMain);
        float at = (main == 0 ? padding.left : padding.top) + (spreads ? 0f : MathF.Max(0f, spare) * startFraction);

        foreach (var child in list)
        {
            float size = ChildSize(child, main, controlMain);
            float share = !spreads ? 0f
                : flexible > 0f ? spare * LayoutSizes.Flexible(child, main) / flexible
                : spare / list.Count;
            float slot = size + share;
            float drawn = controlMain ? slot : size;
            // A child whose size is not controlled keeps it and is aligned inside its slot. Two
            // 100 wide children, spacing 10, in a 300 box leave 90 spare, so slots are 145 and
            // centred offsets 22.5 and 177.5 before padding.
            float offset = at + (slot - drawn) * startFraction;

            float room = Get(box, cross);
            // Force expand counts across the line only when that size is controlled.
            float crossSize = controlCross ? (expandCross ? room : MathF.Min(room, LayoutSizes.Preferred(child, cross))) : Get(child.rect.size, cross);
            float crossOffset = (cross == 0 ? padding.left : padding.top) + (room - crossSize) * crossFraction;

            if (main == 0) Place(child, offset, crossOffset, drawn, crossSize);
            else Place(child, crossOffset, offset, crossSize, drawn);
            at += slot + spacing;
        }
    }

    static float ChildSize(RectTransform child, int axis, bool control) =>
        control ? LayoutSizes.Preferred(child, axis) : Get(child.rect.size, axis);

    static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
}
