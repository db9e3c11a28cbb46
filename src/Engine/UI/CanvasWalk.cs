namespace Engine.UI;

/// <summary>
/// Visits the graphics of the active canvases in drawing order (canvases by sorting order, then
/// the hierarchy, pre-order), with the state their groups and masks give them. Drawing and tap
/// tests share it, so what is on top is the same for both.
/// </summary>
internal abstract class CanvasWalk
{
    readonly Vector3[] corners = new Vector3[4];

    protected abstract void Visit(Graphic graphic, in BranchState state);

    public void Run()
    {
        foreach (var canvas in Canvas.Sorted()) Walk(canvas.transform, BranchState.Open);
    }

    void Walk(Transform node, BranchState state)
    {
        var gameObject = node.gameObject;
        if (!gameObject.activeInHierarchy) return;
        var components = gameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup group when group.enabled:
                    state = new BranchState(state.alpha * group.alpha, state.interactable && group.interactable,
                        state.blocksRaycasts && group.blocksRaycasts, state.clipped, state.clip);
                    break;
                case RectMask2D mask when mask.enabled && node is RectTransform placed:
                    Rect own = ScreenRect(placed, corners);
                    Rect clip = state.clipped ? Intersect(state.clip, own) : own;
                    state = new BranchState(state.alpha, state.interactable, state.blocksRaycasts, true, clip);
                    break;
            }
        }
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic graphic && graphic.enabled && !graphic.IsDestroyed) Visit(graphic, state);
        for (int i = 0; i < node.childCount; i++) Walk(node.GetChild(i), state);
    }

    /// <summary>The screen-aligned bounds of a rect's corners.</summary>
    internal static Rect ScreenRect(RectTransform placed, Vector3[] corners)
    {
        placed.GetWorldCorners(corners);
        float xMin = corners[0].X, xMax = xMin, yMin = corners[0].Y, yMax = yMin;
        for (int i = 1; i < 4; i++)
        {
            xMin = MathF.Min(xMin, corners[i].X); xMax = MathF.Max(xMax, corners[i].X);
            yMin = MathF.Min(yMin, corners[i].Y); yMax = MathF.Max(yMax, corners[i].Y);
        }
        return Rect.MinMaxRect(xMin, yMin, xMax, yMax);
    }

    static Rect Intersect(Rect a, Rect b)
    {
        float xMin = MathF.Max(a.xMin, b.xMin), yMin = MathF.Max(a.yMin, b.yMin);
        return Rect.MinMaxRect(xMin, yMin, MathF.Max(xMin, MathF.Min(a.xMax, b.xMax)), MathF.Max(yMin, MathF.Min(a.yMax, b.yMax)));
    }
}
