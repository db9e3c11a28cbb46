namespace Dravon;

/// <summary>
/// Builds the vertex and triangle lists of a flat fan: the centre first, then the ring points in
/// order, one triangle from the centre to each pair of neighbouring ring points, the last one
/// closing back to the first. The tap range uses it for the collider inside its outline.
/// </summary>
public partial class CircleMeshMaker
{
    /// <summary>A fan of <paramref name="circlePointList"/>.Count + 1 vertices; with no ring points the centre alone and no triangles.</summary>
    public MeshInfo MakeMesh(Vector3 center, List<Vector3> circlePointList)
    {
        var info = new MeshInfo();
        info.vertices.Add(center);
        info.vertices.AddRange(circlePointList);
        int n = circlePointList.Count;
        for (int i = 0; i < n; i++)
        {
            info.tris.Add(0);
            info.tris.Add(i == n - 1 ? 1 : i + 2);
            info.tris.Add(i + 1);
        }
        return info;
    }
}
