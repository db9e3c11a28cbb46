using Dravon;

namespace Pizza.Popper;

/// <summary>A switch for a popcorn popper: pressing this object's collider lets the popper pour and pop.</summary>
public class ClickToActivatePopcorn : Behaviour
{
    public PopcornPopper? popcornSpawner;

    public override void Update()
    {
        if (!popcornSpawner || Input.touchCount == 0 || Input.GetTouch(0).phase != TouchPhase.Began) return;
        var camera = Camera.main;
        if (!camera) return;
        if (Physics.Raycast(TapUtility.GetRay(camera!), out var hit) && hit.collider!.gameObject == gameObject)
            popcornSpawner!.popEnabled = true;
    }
}
