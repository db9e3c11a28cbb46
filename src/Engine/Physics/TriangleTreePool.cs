namespace Engine;

/// <summary>
/// A few triangle trees of mesh shapes that went, kept so that a new mesh of the same triangles
/// refits one rather than building its own: each pizza's dough has the triangles of the last.
/// Oldest kept tree first when two fit, so the same steps always hand out the same tree.
/// </summary>
internal sealed class TriangleTreePool
{
    const int Capacity = 4;

    readonly List<TriangleBvh> spares = [];

    public void Keep(TriangleBvh tree)
    {
        if (spares.Count == Capacity) spares.RemoveAt(0);
        spares.Add(tree);
    }

    public TriangleBvh? Take(int[] triangles)
    {
        for (int i = 0; i < spares.Count; i++)
        {
            if (!spares[i].Fits(triangles)) continue;
            TriangleBvh tree = spares[i];
            spares.RemoveAt(i);
            return tree;
        }
        return null;
    }
}
