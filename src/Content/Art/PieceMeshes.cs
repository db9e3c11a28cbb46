namespace Content;

/// <summary>
/// Meshes of the topping pieces, each of unit size to be scaled by its template: a flat-capped
/// cylinder (slices), and a ring whose faces and walls are two submeshes, so a pepper ring's flesh
/// and skin take two materials.
/// </summary>
public static class PieceMeshes
{
    const int Segments = 14;

    /// <summary>Unit diameter and unit height, centred on its origin.</summary>
    public static Mesh Cylinder() => ArtCache.Get("PieceMeshes.Cylinder", static () => Build("Cylinder", inner: 0f));

    /// <summary>A ring of unit outer diameter and unit height, its hole 0.7 of the diameter: submesh 0 the flat faces, 1 the walls.</summary>
    public static Mesh Ring() => ArtCache.Get("PieceMeshes.Ring", static () => Build("Ring", inner: 0.35f));

    static Mesh Build(string name, float inner)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var faces = new List<int>();
        var walls = new List<int>();
        const float Outer = 0.5f, Half = 0.5f;
        foreach (float y in new[] { Half, -Half })
        {
            var up = new Vector3(0f, MathF.Sign(y), 0f);
            int first = vertices.Count;
            for (int s = 0; s <= Segments; s++)
            {
                var around = Around(s);
                vertices.Add(around * Outer + new Vector3(0f, y, 0f));
                vertices.Add(around * inner + new Vector3(0f, y, 0f));
                normals.Add(up);
                normals.Add(up);
            }
            for (int s = 0; s < Segments; s++)
            {
                int o = first + 2 * s, i = o + 1, o2 = o + 2, i2 = o + 3;
                // Clockwise seen from the side the face looks to.
                if (y > 0f) faces.AddRange(new[] { o, i, o2, i, i2, o2 });
                else faces.AddRange(new[] { o, o2, i, i, o2, i2 });
            }
        }
        Wall(vertices, normals, walls, Outer, Half, outward: true);
        if (inner > 0f) Wall(vertices, normals, walls, inner, Half, outward: false);
        var mesh = new Mesh(name);
        mesh.SetVertices(vertices);
        mesh.SetNormals(normals);
        mesh.subMeshCount = 2;
        mesh.SetTriangles(faces, 0);
        mesh.SetTriangles(walls, 1);
        mesh.RecalculateBounds();
        return mesh;
    }

    static void Wall(List<Vector3> vertices, List<Vector3> normals, List<int> walls, float radius, float half, bool outward)
    {
        int first = vertices.Count;
        for (int s = 0; s <= Segments; s++)
        {
            var around = Around(s);
            var normal = outward ? around : -around;
            vertices.Add(around * radius + new Vector3(0f, half, 0f));
            vertices.Add(around * radius - new Vector3(0f, half, 0f));
            normals.Add(normal);
            normals.Add(normal);
        }
        for (int s = 0; s < Segments; s++)
        {
            int t = first + 2 * s, b = t + 1, t2 = t + 2, b2 = t + 3;
            if (outward) walls.AddRange(new[] { t, t2, b, b, t2, b2 });
            else walls.AddRange(new[] { t, b, t2, b, b2, t2 });
        }
    }

    static Vector3 Around(int segment)
    {
        float angle = MathF.Tau * segment / Segments;
        return new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
    }
}
