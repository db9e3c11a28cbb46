using Dravon;

namespace Pizza;

/// <summary>One piece of the target outline, on the outline layer, where the dough aims its vertices.</summary>
public class JudgementParts : Behaviour
{
    // A ball of this radius dropped from this high over the part finds dough lying under it.
    const float ProbeRadius = 0.5f;
    const float ProbeDistance = 50f;
    static readonly Vector3 ProbeLift = new(0f, 5f, 0f);
    static readonly Vector3 ProbeHalfExtents = new(ProbeRadius);
    static readonly Vector3 Down = -Vector3.UnitY;

    /// <summary>Whether dough lay under the part at the last <see cref="UpdateState"/>.</summary>
    public bool isOk;

    public bool UpdateState()
    {
        int layer = LayerMask.NameToLayer(StretchOperation.DoughLayer);
        isOk = layer >= 0 && ObjectSearcher.HasObject(ObjectSearcher.Form.Sphere, transform.position + ProbeLift, ProbeHalfExtents, Down,
            ProbeDistance, 1 << layer);
        return isOk;
    }
}
