using Dravon;
using Pizza;

namespace Game.Tests.Stretch;

/// <summary>Presses the dough every frame while <see cref="pressing"/>, as a moving finger of the stretch phase would.</summary>
sealed class Finger : Behaviour
{
    public NeoDough dough = null!;
    public bool pressing;
    public Vector3 point;
    public float holdSpeed;
    public TouchInfo phase = TouchInfo.Moved;
    public int lastReached;

    public override void Update()
    {
        if (pressing) lastReached = dough.AddPointForce(phase, 0f, point, Vectors.SafeNormalize(new Vector3(point.X, 0f, point.Z)), holdSpeed);
    }
}
