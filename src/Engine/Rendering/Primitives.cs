namespace Engine;

/// <summary>
/// Ready-made shapes a game may ask for at run time: a ball of radius 0.5 around its object's
/// origin, drawn by a shared mesh and touched through a sphere collider of the same size.
/// </summary>
public static class Primitives
{
    const int SphereRings = 8, SphereSegments = 12;

    static Mesh? sphere;

    /// <summary>The shared ball mesh of radius 0.5, made on first use.</summary>
    public static Mesh SphereMesh
    {
        get
        {
            if (!sphere) sphere = Ball(SphereRings, SphereSegments);
            return sphere!;
        }
    }

    /// <summary>A new object with the ball's mesh, a renderer without material and a sphere collider of radius 0.5.</summary>
    public static GameObject CreateSphere(string name)
    {
        var made = new GameObject(name);
        made.AddComponent<MeshFilter>().sharedMesh = SphereMesh;
        made.AddComponent<MeshRenderer>();
        made.AddComponent<SphereCollider>().radius = 0.5f;
        return made;
    }

    /// <summary>A ball of radius 0.5 from rings of latitude and segments around.</summary>
    public static Mesh Ball(int rings, int segments)
    {
        var vertices = new List<Vector3>();
        for (int r = 0; r <= rings; r++)
        {
            float polar = MathF.PI * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float around = MathF.Tau * s / segments;
                vertices.Add(0.5f * new Vector3(MathF.Sin(polar) * MathF.Cos(around), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(around)));
            }
        }
        var triangles = new List<int>();
        int row = segments + 1;
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                int a = r * row + s, b = a + 1, c = a + row, d = c + 1;
                triangles.AddRange(new[] { a, b, c, b, d, c });
            }
        var mesh = new Mesh("Ball");
        mesh.SetVertices(vertices);
        mesh.SetTriangles(triangles, 0);
        mesh.RecalculateNormals();
        return mesh;
    }
}
