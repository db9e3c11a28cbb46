namespace Pizza.Delivery;

/// <summary>
/// Keeps a house's screen widgets over the house: every frame after the world has moved, the
/// widget holder is put on the screen point of the house's place plus a lift, as the map camera sees it.
/// </summary>
public sealed class HouseWidgetAnchor : Behaviour
{
    public Transform house = null!;
    public Vector3 lift;
    public Camera? mapCamera;

    public override void LateUpdate()
    {
        var camera = mapCamera ? mapCamera! : Camera.main;
        if (!camera || !house) return;
        Vector3 screen = camera.WorldToScreenPoint(house.position + lift);
        transform.position = new Vector3(screen.X, screen.Y, 0f);
    }
}
