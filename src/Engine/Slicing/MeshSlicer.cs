namespace Engine;

/// <summary>
/// Cuts a closed triangle mesh by a plane into two closed hulls: triangles are split along the
/// plane and each side's opening is capped with a flat face (normal facing out of that hull,
/// uvs projected onto the plane). The winding of the input is kept for the caps.
/// </summary>
public static class MeshSlicer
{
    /// <summary>
    /// <paramref name="above"/> is the side the normal points to. Returns false when the plane misses
    /// the mesh (one hull is then empty).
    /// </summary>
    public static bool Slice(MeshArrays mesh, Vector3 planePoint, Vector3 planeNormal, out MeshArrays above, out MeshArrays below)
    {
        Vector3 normal = Vector3.Normalize(planeNormal);
        var distance = new float[mesh.vertices.Length];
        for (int i = 0; i < distance.Length; i++) distance[i] = Vector3.Dot(mesh.vertices[i] - planePoint, normal);

        var up = new HullBuilder(mesh);
        var down = new HullBuilder(mesh);
        var outline = new CapOutline(normal);
        var t = mesh.triangles;
        for (int i = 0; i + 2 < t.Length; i += 3) SplitTriangle(mesh, distance, t[i], t[i + 1], t[i + 2], up, down, outline);

        bool cut = !up.IsEmpty && !down.IsEmpty;
        if (cut)
        {
            bool crossFacesOut = mesh.SignedVolume() >= 0f;
            var cap = outline.Triangulate();
            AddCap(outline, cap, up, -normal, flip: crossFacesOut);
            AddCap(outline, cap, down, normal, flip: !crossFacesOut);
        }
        above = up.Build();
        below = down.Build();
        return cut;
    }

    /// <summary>
    /// The same cut on a <see cref="Mesh"/> (all submeshes, in its own space), giving two new meshes
    /// with positions, normals and uvs where the source has them; vertex colours are not carried.
    /// </summary>
    public static bool Slice(Mesh mesh, Vector3 planePoint, Vector3 planeNormal, out Mesh above, out Mesh below)
    {
        var source = new MeshArrays(mesh.vertices, mesh.normals, mesh.uv, mesh.triangles);
        bool cut = Slice(source, planePoint, planeNormal, out var up, out var down);
        above = ToMesh(up, mesh.name + " above");
        below = ToMesh(down, mesh.name + " below");
        return cut;
    }

    static Mesh ToMesh(MeshArrays arrays, string name)
    {
        var mesh = new Mesh(name);
        mesh.SetVertices(arrays.vertices);
        mesh.SetNormals(arrays.normals);
        mesh.SetUVs(arrays.uvs);
        mesh.triangles = arrays.triangles;
        return mesh;
    }

    static void SplitTriangle(MeshArrays mesh, float[] distance, int i0, int i1, int i2, HullBuilder up, HullBuilder down, CapOutline outline)
    {
        bool s0 = distance[i0] >= 0f, s1 = distance[i1] >= 0f, s2 = distance[i2] >= 0f;
        if (s0 == s1 && s1 == s2)
        {
            var side = s0 ? up : down;
            side.Triangle(side.Keep(mesh, i0), side.Keep(mesh, i1), side.Keep(mesh, i2));
            return;
        }

        // Turn the triangle so its lone vertex comes first; the cyclic order keeps the winding.
        int a, b, c;
        if (s1 == s2) (a, b, c) = (i0, i1, i2);
        else if (s0 == s2) (a, b, c) = (i1, i2, i0);
        else (a, b, c) = (i2, i0, i1);

        var lone = distance[a] >= 0f ? up : down;
        var pair = lone == up ? down : up;
        float tab = distance[a] / (distance[a] - distance[b]);
        float tac = distance[a] / (distance[a] - distance[c]);
        int loneAb = AddBetween(lone, mesh, a, b, tab), loneAc = AddBetween(lone, mesh, a, c, tac);
        lone.Triangle(lone.Keep(mesh, a), loneAb, loneAc);
        int pairAb = AddBetween(pair, mesh, a, b, tab), pairAc = AddBetween(pair, mesh, a, c, tac);
        int pb = pair.Keep(mesh, b), pc = pair.Keep(mesh, c);
        pair.Triangle(pairAb, pb, pc);
        pair.Triangle(pairAb, pc, pairAc);
        outline.AddSegment(lone.Position(loneAb), lone.Position(loneAc));
    }

    static int AddBetween(HullBuilder side, MeshArrays mesh, int from, int to, float t)
    {
        Vector3 normal = mesh.normals.Length > 0 ? SafeNormalize(Vector3.Lerp(mesh.normals[from], mesh.normals[to], t)) : Vector3.Zero;
        Vector2 uv = mesh.uvs.Length > 0 ? Vector2.Lerp(mesh.uvs[from], mesh.uvs[to], t) : Vector2.Zero;
        return side.Add(Vector3.Lerp(mesh.vertices[from], mesh.vertices[to], t), normal, uv);
    }

    static void AddCap(CapOutline outline, List<int> triangles, HullBuilder side, Vector3 outward, bool flip)
    {
        var points = outline.Points;
        var index = new int[points.Count];
        for (int i = 0; i < points.Count; i++) index[i] = side.Add(points[i], outward, outline.Project(points[i]));
        for (int i = 0; i + 2 < triangles.Count; i += 3)
        {
            int a = index[triangles[i]], b = index[triangles[i + 1]], c = index[triangles[i + 2]];
            if (flip) side.Triangle(a, c, b);
            else side.Triangle(a, b, c);
        }
    }

    static Vector3 SafeNormalize(Vector3 v) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : v;
}
