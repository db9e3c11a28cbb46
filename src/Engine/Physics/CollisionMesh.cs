namespace Engine;

/// <summary>
/// Vertices and triangles a mesh shape collides with. Replace the vertices every frame while the
/// mesh deforms; shapes using it refit their triangle tree on the next query or step.
/// </summary>
public sealed class CollisionMesh
{
    internal Vector3[] vertices = [];
    internal int[] triangles = [];

    /// <summary>Raised on every change, so shapes know their cached world copy is stale.</summary>
    internal int version;

    /// <summary>Raised only when the triangle list changes, which needs a full tree rebuild.</summary>
    internal int topologyVersion;

    public int VertexCount => vertices.Length;

    public int TriangleCount => triangles.Length / 3;

    public void SetVertices(ReadOnlySpan<Vector3> source)
    {
        if (vertices.Length != source.Length) vertices = new Vector3[source.Length];
        source.CopyTo(vertices);
        version++;
    }

    /// <param name="indices">Three vertex indices per triangle.</param>
    public void SetTriangles(ReadOnlySpan<int> indices)
    {
        if (indices.Length % 3 != 0) throw new ArgumentException("Triangle indices come in threes.", nameof(indices));
        triangles = SharedTriangles(indices);
        version++;
        topologyVersion++;
    }

    // Triangle lists are never written in place, so meshes of the same triangles (every pizza's
    // dough has the last one's) share one array instead of copying them again.
    const int TriangleListsKept = 4;
    static readonly List<int[]> recentTriangles = new(TriangleListsKept);
    static readonly System.Threading.Lock recentLock = new();

    static int[] SharedTriangles(ReadOnlySpan<int> indices)
    {
        lock (recentLock)
        {
            for (int i = 0; i < recentTriangles.Count; i++)
                if (indices.SequenceEqual(recentTriangles[i])) return recentTriangles[i];
            int[] copy = indices.ToArray();
            if (recentTriangles.Count == TriangleListsKept) recentTriangles.RemoveAt(0);
            recentTriangles.Add(copy);
            return copy;
        }
    }
}
