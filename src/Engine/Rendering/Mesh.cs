using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Triangle geometry as CPU arrays, the single source of truth; the backend uploads an array
/// again when its version counter has moved.
/// <list type="bullet">
/// <item>Array properties (<c>vertices</c>, <c>normals</c>, <c>uv</c>, <c>colors</c>, <c>tangents</c>,
/// <c>triangles</c>) copy on get and on set, like the familiar API: fine for building a mesh once.</item>
/// <item>Per-frame deformation uses <c>SetVertices(span)</c> / <c>GetVertices(list)</c> and their
/// siblings, which allocate nothing while the vertex count stays the same; the <c>...Data</c>
/// spans give read access without copies.</item>
/// <item>Per-vertex arrays are empty or exactly <see cref="vertexCount"/> long. Setting vertices
/// recomputes <see cref="bounds"/>; a new vertex count drops the per-vertex arrays of the old
/// count, and the triangles too when they index past the new count, so the mesh is never left
/// inconsistent while it is rebuilt array by array.</item>
/// <item>Triangles are wound clockwise when seen from the front (left-handed space).</item>
/// <item>A destroyed mesh is empty: its arrays go to the next mesh of the same size (see
/// <see cref="MeshArrayPool{T}"/>), so a mesh made anew every round settles to no allocations.</item>
/// </list>
/// </summary>
public sealed class Mesh : Object
{
    readonly MeshChannel<Vector3> vertexChannel = new();
    readonly MeshChannel<Vector3> normalChannel = new();
    readonly MeshChannel<Vector2> uvChannel = new();
    readonly MeshChannel<Color> colorChannel = new();
    readonly MeshChannel<Vector4> tangentChannel = new();
    readonly List<MeshChannel<int>> subMeshes = new() { new MeshChannel<int>() };

    // Per-vertex sums for RecalculateTangents, kept so a mesh rebuilt every frame allocates nothing.
    readonly MeshChannel<Vector3> uSums = new();
    readonly MeshChannel<Vector3> vSums = new();

    public Mesh() { }

    public Mesh(string name) => this.name = name;

    public Bounds bounds { get; set; }

    /// <summary>Set by <see cref="MarkDynamic"/>: the backend keeps the buffers writable for frequent updates.</summary>
    public bool IsDynamic { get; private set; }

    public int vertexCount => vertexChannel.Length;

    public int VerticesVersion => vertexChannel.Version;
    public int NormalsVersion => normalChannel.Version;
    public int UvVersion => uvChannel.Version;
    public int ColorsVersion => colorChannel.Version;
    public int TangentsVersion => tangentChannel.Version;

    /// <summary>Grows when any submesh's triangles or the submesh count change.</summary>
    public int TrianglesVersion { get; private set; }

    public ReadOnlySpan<Vector3> VertexData => vertexChannel.Span;
    public ReadOnlySpan<Vector3> NormalData => normalChannel.Span;
    public ReadOnlySpan<Vector2> UvData => uvChannel.Span;
    public ReadOnlySpan<Color> ColorData => colorChannel.Span;
    public ReadOnlySpan<Vector4> TangentData => tangentChannel.Span;
    public ReadOnlySpan<int> GetTriangleData(int submesh) => SubMesh(submesh).Span;

    public Vector3[] vertices
    {
        get => vertexChannel.ToArray();
        set => SetVertices(value);
    }

    public Vector3[] normals
    {
        get => normalChannel.ToArray();
        set => SetNormals(value);
    }

    public Vector2[] uv
    {
        get => uvChannel.ToArray();
        set => SetUVs(value);
    }

    public Color[] colors
    {
        get => colorChannel.ToArray();
        set => SetColors(value);
    }

    public Vector4[] tangents
    {
        get => tangentChannel.ToArray();
        set => SetTangents(value);
    }

    /// <summary>All submeshes' triangles in order; setting makes a single submesh.</summary>
    public int[] triangles
    {
        get
        {
            var all = new List<int>();
            foreach (MeshChannel<int> subMesh in subMeshes) all.AddRange(subMesh.Span);
            return all.ToArray();
        }
        set
        {
            subMeshCount = 1;
            SetTriangles(value, 0);
        }
    }

    /// <summary>Submeshes added by growing the count start empty.</summary>
    public int subMeshCount
    {
        get => subMeshes.Count;
        set
        {
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value), "A mesh has at least one submesh.");
            if (value == subMeshes.Count) return;
            while (subMeshes.Count < value) subMeshes.Add(new MeshChannel<int>());
            if (subMeshes.Count > value) subMeshes.RemoveRange(value, subMeshes.Count - value);
            TrianglesVersion++;
        }
    }

    /// <summary>Replaces the vertex positions (see the class notes for a change of count).</summary>
    public void SetVertices(ReadOnlySpan<Vector3> positions)
    {
        if (positions.Length != vertexChannel.Length)
        {
            if (HighestIndex() >= positions.Length)
            {
                foreach (MeshChannel<int> subMesh in subMeshes) subMesh.Set(ReadOnlySpan<int>.Empty);
                TrianglesVersion++;
            }
            DropIfMismatched(normalChannel, positions.Length);
            DropIfMismatched(uvChannel, positions.Length);
            DropIfMismatched(colorChannel, positions.Length);
            DropIfMismatched(tangentChannel, positions.Length);
        }
        vertexChannel.Set(positions);
        RecalculateBounds();
    }

    public void SetVertices(List<Vector3> positions) => SetVertices(CollectionsMarshal.AsSpan(positions));
    public void SetNormals(ReadOnlySpan<Vector3> values) => SetPerVertex(normalChannel, values, "normals");
    public void SetNormals(List<Vector3> values) => SetNormals(CollectionsMarshal.AsSpan(values));
    public void SetUVs(ReadOnlySpan<Vector2> values) => SetPerVertex(uvChannel, values, "uv");
    public void SetUVs(List<Vector2> values) => SetUVs(CollectionsMarshal.AsSpan(values));
    public void SetColors(ReadOnlySpan<Color> values) => SetPerVertex(colorChannel, values, "colors");
    public void SetColors(List<Color> values) => SetColors(CollectionsMarshal.AsSpan(values));
    public void SetTangents(ReadOnlySpan<Vector4> values) => SetPerVertex(tangentChannel, values, "tangents");

    public void GetVertices(List<Vector3> destination) => vertexChannel.CopyTo(destination);
    public void GetNormals(List<Vector3> destination) => normalChannel.CopyTo(destination);
    public void GetUVs(List<Vector2> destination) => uvChannel.CopyTo(destination);
    public void GetColors(List<Color> destination) => colorChannel.CopyTo(destination);

    public void SetTriangles(int[] indices, int submesh) => SetTriangles(new ReadOnlySpan<int>(indices), submesh);

    public void SetTriangles(List<int> indices, int submesh) => SetTriangles(CollectionsMarshal.AsSpan(indices), submesh);

    public void SetTriangles(ReadOnlySpan<int> indices, int submesh)
    {
        MeshChannel<int> target = SubMesh(submesh);
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"Triangle indices come in threes; got {indices.Length}.");
        foreach (int index in indices)
            if ((uint)index >= (uint)vertexCount)
                throw new ArgumentException($"Triangle index {index} is outside the {vertexCount} vertices.");
        target.Set(indices);
        TrianglesVersion++;
    }

    public int[] GetTriangles(int submesh) => SubMesh(submesh).ToArray();

    public void GetTriangles(List<int> destination, int submesh) => SubMesh(submesh).CopyTo(destination);

    /// <summary>Empties every array and leaves one empty submesh.</summary>
    public void Clear()
    {
        subMeshCount = 1;
        SubMesh(0).Set(ReadOnlySpan<int>.Empty);
        TrianglesVersion++;
        vertexChannel.Set(ReadOnlySpan<Vector3>.Empty);
        normalChannel.Set(ReadOnlySpan<Vector3>.Empty);
        uvChannel.Set(ReadOnlySpan<Vector2>.Empty);
        colorChannel.Set(ReadOnlySpan<Color>.Empty);
        tangentChannel.Set(ReadOnlySpan<Vector4>.Empty);
        bounds = default;
    }

    public void MarkDynamic() => IsDynamic = true;

    internal override void OnDestroyed()
    {
        vertexChannel.Release();
        normalChannel.Release();
        uvChannel.Release();
        colorChannel.Release();
        tangentChannel.Release();
        uSums.Release();
        vSums.Release();
        foreach (MeshChannel<int> subMesh in subMeshes) subMesh.Release();
        TrianglesVersion++;
        bounds = default;
    }

    public void RecalculateBounds()
    {
        ReadOnlySpan<Vector3> positions = vertexChannel.Span;
        if (positions.Length == 0)
        {
            bounds = default;
            return;
        }
        Vector3 min = positions[0], max = positions[0];
        foreach (Vector3 p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        bounds = new Bounds((min + max) * 0.5f, max - min);
    }

    /// <summary>
    /// Smooth normals per vertex index: the sum of the area-weighted normals of the triangles
    /// that use it. Vertices at the same position but with different indices stay apart, so hard
    /// edges built from split vertices stay hard.
    /// </summary>
    public void RecalculateNormals()
    {
        ReadOnlySpan<Vector3> positions = vertexChannel.Span;
        Span<Vector3> result = normalChannel.Resize(positions.Length);
        result.Clear();
        foreach (MeshChannel<int> subMesh in subMeshes)
        {
            ReadOnlySpan<int> indices = subMesh.Span;
            for (int i = 0; i < indices.Length; i += 3)
            {
                int a = indices[i], b = indices[i + 1], c = indices[i + 2];
                // Clockwise from the front in left-handed space: this cross points out of the front.
                Vector3 face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
                result[a] += face;
                result[b] += face;
                result[c] += face;
            }
        }
        for (int i = 0; i < result.Length; i++) result[i] = Vectors.SafeNormalize(result[i]);
        normalChannel.Touch();
    }

    /// <summary>
    /// Tangents along increasing u, made perpendicular to the normals; w is the handedness of the
    /// uv mapping (±1). Needs normals and uvs; without them every tangent is (1, 0, 0, 1).
    /// </summary>
    public void RecalculateTangents()
    {
        ReadOnlySpan<Vector3> positions = vertexChannel.Span;
        ReadOnlySpan<Vector3> vertexNormals = normalChannel.Span;
        ReadOnlySpan<Vector2> uvs = uvChannel.Span;
        Span<Vector4> result = tangentChannel.Resize(positions.Length);
        if (vertexNormals.Length != positions.Length || uvs.Length != positions.Length)
        {
            result.Fill(new Vector4(1f, 0f, 0f, 1f));
            tangentChannel.Touch();
            return;
        }

        Span<Vector3> uDirections = uSums.Resize(positions.Length);
        Span<Vector3> vDirections = vSums.Resize(positions.Length);
        uDirections.Clear();
        vDirections.Clear();
        foreach (MeshChannel<int> subMesh in subMeshes)
        {
            ReadOnlySpan<int> indices = subMesh.Span;
            for (int i = 0; i < indices.Length; i += 3)
            {
                int a = indices[i], b = indices[i + 1], c = indices[i + 2];
                Vector3 edge1 = positions[b] - positions[a], edge2 = positions[c] - positions[a];
                Vector2 duv1 = uvs[b] - uvs[a], duv2 = uvs[c] - uvs[a];
                float determinant = duv1.X * duv2.Y - duv2.X * duv1.Y;
                if (MathF.Abs(determinant) < 1e-12f) continue;
                float inverse = 1f / determinant;
                Vector3 u = (edge1 * duv2.Y - edge2 * duv1.Y) * inverse;
                Vector3 v = (edge2 * duv1.X - edge1 * duv2.X) * inverse;
                uDirections[a] += u; uDirections[b] += u; uDirections[c] += u;
                vDirections[a] += v; vDirections[b] += v; vDirections[c] += v;
            }
        }
        for (int i = 0; i < result.Length; i++)
        {
            Vector3 n = vertexNormals[i];
            Vector3 t = Vectors.SafeNormalize(uDirections[i] - n * Vector3.Dot(n, uDirections[i]));
            if (t == Vector3.Zero) t = Vectors.SafeNormalize(Vector3.Cross(n, MathF.Abs(n.X) < 0.9f ? Vectors.right : Vectors.up));
            float handedness = Vector3.Dot(Vector3.Cross(n, t), vDirections[i]) < 0f ? -1f : 1f;
            result[i] = new Vector4(t, handedness);
        }
        tangentChannel.Touch();
    }

    MeshChannel<int> SubMesh(int submesh)
    {
        if ((uint)submesh >= (uint)subMeshes.Count)
            throw new ArgumentOutOfRangeException(nameof(submesh), $"Submesh {submesh} does not exist; the mesh has {subMeshes.Count}.");
        return subMeshes[submesh];
    }

    int HighestIndex()
    {
        int highest = -1;
        foreach (MeshChannel<int> subMesh in subMeshes)
            foreach (int index in subMesh.Span)
                if (index > highest) highest = index;
        return highest;
    }

    void SetPerVertex<T>(MeshChannel<T> channel, ReadOnlySpan<T> values, string what) where T : struct
    {
        if (values.Length != 0 && values.Length != vertexCount)
            throw new ArgumentException($"Mesh {what} need one entry per vertex ({vertexCount}); got {values.Length}.");
        channel.Set(values);
    }

    static void DropIfMismatched<T>(MeshChannel<T> channel, int vertexCount) where T : struct
    {
        if (channel.Length != 0 && channel.Length != vertexCount) channel.Set(ReadOnlySpan<T>.Empty);
    }
}
