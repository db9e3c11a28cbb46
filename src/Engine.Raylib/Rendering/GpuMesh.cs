using System.Runtime.InteropServices;
using static Raylib_cs.Raylib;

namespace Engine.RaylibBackend;

/// <summary>
/// One engine mesh on the GPU: a Raylib mesh per submesh, all with the same vertex arrays.
/// Each frame it compares the engine mesh's array versions with those it uploaded and sends
/// only the arrays that moved; a change of vertex count, triangle count or of which arrays
/// exist rebuilds the buffers.
/// </summary>
internal sealed unsafe class GpuMesh
{
    // Raylib's vertex buffer slots.
    const int PositionBuffer = 0, TexCoordBuffer = 1, NormalBuffer = 2, ColorBuffer = 3, IndexBuffer = 6;

    readonly Mesh source;
    Raylib_cs.Mesh[] parts = Array.Empty<Raylib_cs.Mesh>();
    int vertexCount = -1;
    bool hasColors;
    int positionsVersion, normalsVersion, uvVersion, colorsVersion, trianglesVersion;

    // CPU staging, kept for the buffer updates of later frames.
    float* positions, texCoords, normals;
    byte* colors;

    public GpuMesh(Mesh source) => this.source = source;

    /// <summary>Raylib's mesh for a submesh, up to date; false when it cannot be drawn (empty, or too many vertices).</summary>
    public bool TryGet(int submesh, out Raylib_cs.Mesh mesh)
    {
        Sync();
        mesh = default;
        if (submesh >= parts.Length || parts[submesh].TriangleCount == 0) return false;
        mesh = parts[submesh];
        return true;
    }

    void Sync()
    {
        bool wantColors = source.ColorData.Length > 0;
        if (source.vertexCount != vertexCount || wantColors != hasColors || source.TrianglesVersion != trianglesVersion)
        {
            Rebuild(wantColors);
            return;
        }
        if (parts.Length == 0) return;
        if (source.VerticesVersion != positionsVersion) Update(PositionBuffer, CopyPositions(), 12);
        if (source.NormalsVersion != normalsVersion) Update(NormalBuffer, CopyNormals(), 12);
        if (source.UvVersion != uvVersion) Update(TexCoordBuffer, CopyTexCoords(), 8);
        if (hasColors && source.ColorsVersion != colorsVersion) Update(ColorBuffer, CopyColors(), 4);
    }

    void Update(int buffer, void* data, int bytesPerVertex)
    {
        foreach (var part in parts) UpdateMeshBuffer(part, buffer, data, vertexCount * bytesPerVertex, 0);
    }

    void Rebuild(bool wantColors)
    {
        Release();
        vertexCount = source.vertexCount;
        hasColors = wantColors;
        trianglesVersion = source.TrianglesVersion;
        if (vertexCount == 0) return;
        if (vertexCount > ushort.MaxValue + 1)
        {
            Debug.LogError($"Mesh {source.name} has {vertexCount} vertices; the renderer draws at most {ushort.MaxValue + 1}.");
            return;
        }
        positions = (float*)NativeMemory.Alloc((nuint)(vertexCount * 12));
        normals = (float*)NativeMemory.Alloc((nuint)(vertexCount * 12));
        texCoords = (float*)NativeMemory.Alloc((nuint)(vertexCount * 8));
        if (hasColors) colors = (byte*)NativeMemory.Alloc((nuint)(vertexCount * 4));
        CopyPositions();
        CopyNormals();
        CopyTexCoords();
        if (hasColors) CopyColors();

        parts = new Raylib_cs.Mesh[source.subMeshCount];
        for (int s = 0; s < parts.Length; s++)
        {
            ReadOnlySpan<int> triangles = source.GetTriangleData(s);
            var indices = (ushort*)NativeMemory.Alloc((nuint)Math.Max(2, triangles.Length * 2));
            RaylibSpace.FlipWinding(triangles, new Span<ushort>(indices, triangles.Length));
            var mesh = new Raylib_cs.Mesh
            {
                VertexCount = vertexCount,
                TriangleCount = triangles.Length / 3,
                Vertices = positions,
                Normals = normals,
                TexCoords = texCoords,
                Colors = colors,
                Indices = indices,
            };
            if (mesh.TriangleCount > 0) UploadMesh(ref mesh, source.IsDynamic);
            parts[s] = mesh;
        }
    }

    void* CopyPositions()
    {
        source.VertexData.CopyTo(new Span<Vector3>(positions, vertexCount));
        positionsVersion = source.VerticesVersion;
        return positions;
    }

    void* CopyNormals()
    {
        var target = new Span<Vector3>(normals, vertexCount);
        if (source.NormalData.Length == vertexCount) source.NormalData.CopyTo(target);
        else target.Fill(Vector3.UnitY);
        normalsVersion = source.NormalsVersion;
        return normals;
    }

    void* CopyTexCoords()
    {
        var target = new Span<Vector2>(texCoords, vertexCount);
        if (source.UvData.Length == vertexCount) source.UvData.CopyTo(target);
        else target.Clear();
        uvVersion = source.UvVersion;
        return texCoords;
    }

    void* CopyColors()
    {
        ReadOnlySpan<Color> from = source.ColorData;
        var target = new Span<Color32>(colors, vertexCount);
        for (int i = 0; i < from.Length; i++) target[i] = from[i];
        colorsVersion = source.ColorsVersion;
        return colors;
    }

    /// <summary>The mesh's GPU side alone: Raylib frees a mesh's CPU arrays with it, and those are ours.</summary>
    public static Raylib_cs.Mesh WithoutCpuArrays(Raylib_cs.Mesh mesh)
    {
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.TexCoords = null;
        mesh.Colors = null;
        mesh.Indices = null;
        return mesh;
    }

    /// <summary>Frees the GPU buffers and the staging arrays.</summary>
    public void Release()
    {
        foreach (var part in parts)
        {
            if (part.TriangleCount > 0) UnloadMesh(WithoutCpuArrays(part));
            NativeMemory.Free(part.Indices);
        }
        parts = Array.Empty<Raylib_cs.Mesh>();
        NativeMemory.Free(positions);
        NativeMemory.Free(normals);
        NativeMemory.Free(texCoords);
        NativeMemory.Free(colors);
        positions = normals = texCoords = null;
        colors = null;
        vertexCount = -1;
    }
}
