namespace Engine.UI;

/// <summary>Finds the topmost graphic that takes taps at a screen point: the last one drawn there.</summary>
internal sealed class Raycaster : CanvasWalk
{
    Vector2 point;
    Graphic? hit;

    public Graphic? Hit(Vector2 screenPoint)
    {
        point = screenPoint;
        hit = null;
        Run();
        return hit;
    }

    protected override void Visit(Graphic graphic, in BranchState state)
    {
        if (graphic.raycastTarget && state.blocksRaycasts && state.Shows(point) && graphic.Raycast(point)) hit = graphic;
    }
}
