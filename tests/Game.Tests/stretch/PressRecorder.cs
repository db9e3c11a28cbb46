using Dravon;
using Pizza;

namespace Game.Tests.Stretch;

/// <summary>A dough that only notes the presses it is given and answers as if each moved a free vertex.</summary>
sealed class PressRecorder : BaseDough
{
    public readonly List<(TouchInfo Info, Vector3 Point, float Speed)> Presses = new();
    public int Starts;

    public override int AddPointForce(TouchInfo info, float force, Vector3 pressurePoint, Vector3 stretchDirection, float holdSpeed)
    {
        Presses.Add((info, pressurePoint, holdSpeed));
        return 1;
    }

    public override void StartStretch() => Starts++;
}
