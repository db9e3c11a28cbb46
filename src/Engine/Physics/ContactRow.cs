namespace Engine;

/// <summary>
/// A contact as the solve sees it, laid out in island order so a pass walks memory in a row: the
/// bodies by their place in the world's list (B -1 when it only pushes), the normal and both
/// friction tangents, and the speed the normal impulse aims for.
/// </summary>
internal struct ContactRow
{
    public int a, b;
    public float target;
    public SolverAxis normal, tangent1, tangent2;
}
