namespace Engine;

/// <summary>
/// A few triangle trees of mesh shapes that went, kept so that a new mesh of the same triangles
/// refits one rather than building its own: each pizza's dough has the triangles of the last.
/// A tree comes with the world arrays its shape worked out (vertices, face normals, triangle
/// bounds), which the new shape takes when their lengths fit, since it overwrites every entry.
/// Oldest kept tree first when two fit, so the same steps always hand out the same tree.
/// </summary>
internal sealed class TriangleTreePool
{
    const int Capacity = 4;

    /// <summary>A kept tree and the world arrays that went with it (empty when its shape kept them).</summary>
    internal readonly record struct Spare(TriangleBvh Tree, Vector3[] Vertices, Vector3[] Faces, Aabb[] TriangleBounds);

    readonly List<Spare> spares = new(Capacity);

    public void Keep(Spare spare)
    {
        if (spares.Count == Capacity) spares.RemoveAt(0);
        spares.Add(spare);
    }

    public bool Take(int[] triangles, out Spare taken)
    {
        for (int i = 0; i < spares.Count; i++)
        {
            if (!spares[i].Tree.Fits(triangles)) continue;
            taken = spares[i];
            spares.RemoveAt(i);
            return true;
        }
        taken = default;
        return false;
    }
}
