namespace Content;

/// <summary>The stand-in boot scene's shapes: a cube with hard edges and a flat disc of rings.</summary>
public static class PlaceholderMeshes
{
    // Each face: its normal and two edges whose cross product is the normal, so (a, b, c) below
    // winds clockwise seen from outside, the engine's front.
    static readonly (Vector3 Normal, Vector3 U, Vector3 V)[] Faces =
    {
        (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX), (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
    };

    public static Mesh Cube(float size)
    {
        float h = size * 0.5f;
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var triangles = new List<int>();
        foreach (var (n, u, v) in Faces)
        {
            int first = vertices.Count;
            Vector3 c = n * h;
            vertices.Add(c + (-u - v) * h);
            vertices.Add(c + (u - v) * h);
            vertices.Add(c + (u + v) * h);
            vertices.Add(c + (-u + v) * h);
            for (int i = 0; i < 4; i++) normals.Add(n);
            triangles.AddRange(new[] { first, first + 1, first + 2, first, first + 2, first + 3 });
        }
        var mesh = new Mesh("Cube");
        mesh.SetVertices(vertices);
        mesh.SetNormals(normals);
        mesh.SetTriangles(triangles, 0);
        return mesh;
    }

    /// <summary>A disc in the XZ plane facing up: the centre and <paramref name="rings"/> rings of <paramref name="segments"/> points.</summary>
    public static Mesh Disc(float radius, int rings, int segments)
    {
        var vertices = new List<Vector3> { Vector3.Zero };
        for (int r = 1; r <= rings; r++)
            for (int s = 0; s < segments; s++)
            {
                float angle = s * MathF.Tau / segments, distance = radius * r / rings;
                vertices.Add(new Vector3(MathF.Cos(angle) * distance, 0f, MathF.Sin(angle) * distance));
            }
        var triangles = new List<int>();
        int At(int ring, int segment) => 1 + (ring - 1) * segments + segment % segments;
        for (int s = 0; s < segments; s++) triangles.AddRange(new[] { 0, At(1, s + 1), At(1, s) });
        for (int r = 1; r < rings; r++)
            for (int s = 0; s < segments; s++)
                triangles.AddRange(new[] { At(r, s), At(r, s + 1), At(r + 1, s), At(r, s + 1), At(r + 1, s + 1), At(r + 1, s) });
        var mesh = new Mesh("Disc");
        mesh.SetVertices(vertices);
        mesh.SetTriangles(triangles, 0);
        mesh.RecalculateNormals();
        return mesh;
    }
}
