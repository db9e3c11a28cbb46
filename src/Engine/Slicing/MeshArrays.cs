namespace Engine;

/// <summary>
/// A triangle mesh as plain arrays, the slicer's input and output. Normals and uvs hold one entry
/// per vertex or none at all; triangles index the vertices three at a time.
/// </summary>
public sealed class MeshArrays(Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] triangles)
{
    public Vector3[] vertices { get; } = vertices;
    public Vector3[] normals { get; } = normals;
    public Vector2[] uvs { get; } = uvs;
    public int[] triangles { get; } = triangles;

    /// <summary>Volume enclosed by a closed mesh; its sign says which winding faces outward.</summary>
    public float SignedVolume()
    {
        float sum = 0f;
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            Vector3 a = vertices[triangles[i]], b = vertices[triangles[i + 1]], c = vertices[triangles[i + 2]];
            sum += Vector3.Dot(a, Vector3.Cross(b, c));
        }
        return sum / 6f;
    }
}
