namespace Engine;

/// <summary>
/// Finds the texture coordinates of a mesh under a mesh-local point: among the triangles whose
/// plane the point drops onto inside the triangle, the nearest one, and there the uv blended by the
/// barycentric weights. A point off every triangle has none. Holds a copy of the mesh as it was
/// when made; build a new one after the mesh changes.
/// </summary>
public sealed class MeshUvLocator
{
    // Barycentric slack, so a point on a shared edge finds a triangle despite rounding.
    const float EdgeTolerance = 1e-5f;

    readonly Vector3[] vertices;
    readonly Vector2[] uvs;
    readonly int[] triangles;

    public MeshUvLocator(Mesh mesh)
    {
        if (mesh.UvData.Length != mesh.vertexCount)
            throw new ArgumentException($"Mesh {mesh.name} has no texture coordinates to find.", nameof(mesh));
        vertices = mesh.vertices;
        uvs = mesh.uv;
        triangles = mesh.triangles;
    }

    public bool TryGetUV(Vector3 localPoint, out Vector2 uv)
    {
        uv = default;
        float nearest = float.PositiveInfinity;
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            int ia = triangles[i], ib = triangles[i + 1], ic = triangles[i + 2];
            Vector3 a = vertices[ia];
            Vector3 ab = vertices[ib] - a, ac = vertices[ic] - a;
            Vector3 normal = Vector3.Cross(ab, ac);
            float doubleArea = normal.Length();
            if (doubleArea < 1e-12f) continue;
            normal /= doubleArea;
            float height = Vector3.Dot(localPoint - a, normal);
            if (MathF.Abs(height) >= nearest) continue;

            Vector3 foot = localPoint - height * normal - a;
            // foot = wb·ab + wc·ac; crossing with ac or ab leaves one weight times the doubled area.
            float wb = Vector3.Dot(Vector3.Cross(foot, ac), normal) / doubleArea;
            float wc = Vector3.Dot(Vector3.Cross(ab, foot), normal) / doubleArea;
            float wa = 1f - wb - wc;
            if (wa < -EdgeTolerance || wb < -EdgeTolerance || wc < -EdgeTolerance) continue;
            nearest = MathF.Abs(height);
            uv = wa * uvs[ia] + wb * uvs[ib] + wc * uvs[ic];
        }
        return nearest < float.PositiveInfinity;
    }
}
