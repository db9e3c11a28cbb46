using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// One direction a contact pushes along (its normal or a tangent), with the lever arms, the turn
/// per unit impulse and the effective mass worked out once per step, so a solver pass only takes
/// dot products and scaled adds.
/// </summary>
internal struct SolverAxis
{
    public Vector3 direction;
    /// <summary>Each body's arm crossed with the direction: how its spin shows along the direction at the contact.</summary>
    public Vector3 leverA, leverB;
    /// <summary>Each body's spin change per unit impulse; zero for a shape that only pushes.</summary>
    public Vector3 turnA, turnB;
    public float mass;
    /// <summary>Speed along the direction of a shape that only pushes, which no pass changes; zero when both move.</summary>
    public float still;
    public float impulse;

    public void Prepare(Vector3 axis, Vector3 armA, Vector3 armB, Body a, Body? b, Vector3 stillLinear, Vector3 stillAngular)
    {
        direction = axis;
        leverA = Vector3.Cross(armA, axis);
        leverB = Vector3.Cross(armB, axis);
        turnA = a.SolverInertia(leverA);
        turnB = b is null ? Vector3.Zero : b.SolverInertia(leverB);
        float k = Vector3.Dot(axis * a.SolverInverseMass, axis) + Vector3.Dot(turnA, leverA);
        if (b is not null) k += Vector3.Dot(axis * b.SolverInverseMass, axis) + Vector3.Dot(turnB, leverB);
        mass = k > Geometry.Epsilon ? 1f / k : 0f;
        still = Vector3.Dot(stillLinear, axis) + Vector3.Dot(stillAngular, leverB);
        impulse = 0f;
    }

    /// <summary>Speed of A's material at the contact along the direction, relative to the other side.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly float Speed(Vector3 va, Vector3 wa, Vector3 vb, Vector3 wb)
    {
        // One sum across the lanes at the end, not one per dot product.
        Vector3 terms = (va - vb) * direction + wa * leverA - wb * leverB;
        return terms.X + terms.Y + terms.Z - still;
    }

    /// <summary>Adds <paramref name="change"/> of impulse to A and takes it from B.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly void Push(float change, Vector3 ma, Vector3 mb, ref Vector3 va, ref Vector3 wa, ref Vector3 vb, ref Vector3 wb)
    {
        Vector3 along = direction * change;
        va += along * ma;
        wa += turnA * change;
        vb -= along * mb;
        wb -= turnB * change;
    }
}
