namespace Content;

/// <summary>Shapes: a cube with hard edges, a square facing the camera, a flat disc of rings and a low-poly ball.</summary>
public static class ShapeMeshes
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
        var mesh = new Faceted();
        foreach (var (n, u, v) in Faces) mesh.Face(n * size * 0.5f, n, u, v, size * 0.5f);
        return mesh.Build("Cube");
    }

    /// <summary>A square in the XY plane facing -Z (towards a camera behind it), uv 0..1.</summary>
    public static Mesh Quad(float size)
    {
        var mesh = new Faceted();
        mesh.Face(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX, size * 0.5f);
        return mesh.Build("Quad");
    }

    sealed class Faceted
    {
        readonly List<Vector3> vertices = new();
        readonly List<Vector3> normals = new();
        readonly List<Vector2> uvs = new();
        readonly List<int> triangles = new();

        public void Face(Vector3 centre, Vector3 n, Vector3 u, Vector3 v, float half)
        {
            int first = vertices.Count;
            vertices.Add(centre + (-u - v) * half);
            vertices.Add(centre + (u - v) * half);
            vertices.Add(centre + (u + v) * half);
            vertices.Add(centre + (-u + v) * half);
            uvs.AddRange(new[] { new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0f) });
            for (int i = 0; i < 4; i++) normals.Add(n);
            triangles.AddRange(new[] { first, first + 1, first + 2, first, first + 2, first + 3 });
        }

        public Mesh Build(string name)
        {
            var mesh = new Mesh(name);
            mesh.SetVertices(vertices);
            mesh.SetNormals(normals);
            mesh.SetUVs(uvs);
            mesh.SetTriangles(triangles, 0);
            return mesh;
        }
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

    /// <summary>A ball of unit diameter from <paramref name="rings"/> bands of <paramref name="segments"/> points, smooth-shaded.</summary>
    public static Mesh Ball(int rings, int segments) => Primitives.Ball(rings, segments);

    /// <summary>A copy of <paramref name="unit"/> stretched by <paramref name="size"/> along each axis, its normals remade.</summary>
    public static Mesh Stretched(string name, Mesh unit, Vector3 size)
    {
        var vertices = unit.vertices;
        for (int i = 0; i < vertices.Length; i++) vertices[i] *= size;
        var mesh = new Mesh(name);
        mesh.SetVertices(vertices);
        mesh.SetTriangles(unit.GetTriangles(0), 0);
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }
}
