using System.Runtime.InteropServices;
using static Raylib_cs.Raylib;

namespace Engine.RaylibBackend;

/// <summary>
/// Draws what stands still in few calls. A mesh renderer with one material of the geometry queue
/// (batches draw before every later queue, which must keep its order after them) and of a shader
/// without state of its own at each draw, whose object,
/// mesh, material colour, texture and layer have not changed for <see cref="SettleFrames"/>
/// frames is merged, in world space and with its material colour baked into its vertex colours,
/// into one mesh per shader, texture, queue and layer, drawn with one call (or one per 65,536
/// vertices). A group is merged again only in a frame where what belongs to it changes: something
/// settles, moves, changes or goes. Renderers are looked at in the registry's order and groups
/// kept in the order they were first needed, so the same scene always gives the same batches.
/// Once every renderer has been seen, a frame allocates nothing.
/// </summary>
internal sealed unsafe class StaticBatcher : IDisposable
{
    const int SettleFrames = 30;
    const int MaxChunkVertices = ushort.MaxValue + 1;
    /// <summary>How often watches of renderers that have gone are dropped.</summary>
    const int SweepFrames = 300;

    /// <summary>What a renderer looked like in the last frame, and for how many frames it has not changed.</summary>
    sealed class Watch
    {
        public Matrix4x4 placement;
        public Mesh? mesh;
        public int vertices, normals, uvs, colours, triangles;
        public Material? material;
        public Color colour;
        public Texture? texture;
        public int layer;
        public int stillFrames;
        public int seenFrame;
        public bool batched;
    }

    sealed class Group
    {
        public bool unlit;
        public Texture? texture;
        public int queue;
        public int layer;
        /// <summary>The renderers merged into <see cref="chunks"/>, in registry order.</summary>
        public readonly List<MeshRenderer> members = [];
        /// <summary>The renderers that belong to the group this frame.</summary>
        public readonly List<MeshRenderer> current = [];
        public readonly List<Raylib_cs.Mesh> chunks = [];
    }

    readonly Dictionary<MeshRenderer, Watch> watches = new(ReferenceEqualityComparer.Instance);
    readonly List<Group> groups = [];
    readonly List<MeshRenderer> gone = [];
    int frame;

    // Staging of one chunk while a group is merged, grown as needed and kept.
    Vector3[] positions = new Vector3[1024];
    Vector3[] normals = new Vector3[1024];
    Vector2[] uvs = new Vector2[1024];
    Color32[] colours = new Color32[1024];
    ushort[] indices = new ushort[1536];

    /// <summary>Once a frame, before any camera draws: notes what changed and merges the groups whose members changed.</summary>
    public void BeginFrame()
    {
        frame++;
        foreach (Group group in groups) group.current.Clear();
        IReadOnlyList<Renderer> renderers = RenderRegistry.Renderers;
        for (int r = 0; r < renderers.Count; r++)
        {
            if (renderers[r] is not MeshRenderer renderer) continue;
            if (!watches.TryGetValue(renderer, out Watch? watch)) watches[renderer] = watch = new Watch();
            watch.seenFrame = frame;
            watch.stillFrames = Observe(watch, renderer) ? watch.stillFrames + 1 : 0;
            watch.batched = watch.stillFrames >= SettleFrames;
            if (watch.batched) GroupOf(watch).current.Add(renderer);
        }
        foreach (Group group in groups)
            if (!SameMembers(group)) Merge(group);
        if (frame % SweepFrames == 0) ForgetGone();
    }

    /// <summary>Drawn within a batch this frame, so not on its own.</summary>
    public bool IsBatched(MeshRenderer renderer) => watches.TryGetValue(renderer, out Watch? watch) && watch.batched;

    /// <summary>The batches a camera with <paramref name="cullingMask"/> sees; returns the draws made.</summary>
    public int Draw(int cullingMask, ShaderLibrary shaders, GpuResources gpu)
    {
        int draws = 0;
        foreach (Group group in groups)
        {
            if (group.chunks.Count == 0 || (cullingMask & (1 << group.layer)) == 0) continue;
            ref Raylib_cs.Material material = ref shaders.ForBatch(group.unlit, group.texture);
            material.Maps[0].Color = RaylibColor.From(Color.white);
            material.Maps[0].Texture = gpu.GetTexture(group.texture);
            foreach (Raylib_cs.Mesh chunk in group.chunks) DrawMesh(chunk, material, RaylibSpace.Model(Matrix4x4.Identity));
            draws += group.chunks.Count;
        }
        return draws;
    }

    /// <summary>Takes the renderer's look into its watch; true when it is the same as last frame's and could be batched.</summary>
    static bool Observe(Watch watch, MeshRenderer renderer)
    {
        MeshFilter? filter = renderer.Filter;
        Mesh? mesh = filter ? filter.sharedMesh : null;
        ReadOnlySpan<Material> materials = renderer.MaterialsSpan;
        Material? material = materials.Length == 1 ? materials[0] : null;
        if (!mesh || !material || material.renderQueue > Material.GeometryQueue || mesh.vertexCount > MaxChunkVertices || ShaderLibrary.NeedsOwnDraw(material))
        {
            watch.mesh = null;
            watch.material = null;
            return false;
        }
        Matrix4x4 placement = renderer.transform.localToWorldMatrix;
        int layer = renderer.gameObject.layer;
        bool same = ReferenceEquals(watch.mesh, mesh) && ReferenceEquals(watch.material, material) && watch.placement == placement
            && watch.vertices == mesh.VerticesVersion && watch.normals == mesh.NormalsVersion && watch.uvs == mesh.UvVersion
            && watch.colours == mesh.ColorsVersion && watch.triangles == mesh.TrianglesVersion
            && watch.colour == material.color && ReferenceEquals(watch.texture, material.mainTexture) && watch.layer == layer;
        watch.placement = placement;
        watch.mesh = mesh;
        watch.vertices = mesh.VerticesVersion;
        watch.normals = mesh.NormalsVersion;
        watch.uvs = mesh.UvVersion;
        watch.colours = mesh.ColorsVersion;
        watch.triangles = mesh.TrianglesVersion;
        watch.material = material;
        watch.colour = material.color;
        watch.texture = material.mainTexture;
        watch.layer = layer;
        return same;
    }

    Group GroupOf(Watch watch)
    {
        Material material = watch.material!;
        bool unlit = ShaderLibrary.IsUnlit(material);
        foreach (Group group in groups)
            if (group.unlit == unlit && ReferenceEquals(group.texture, watch.texture) && group.queue == material.renderQueue && group.layer == watch.layer)
                return group;
        var made = new Group { unlit = unlit, texture = watch.texture, queue = material.renderQueue, layer = watch.layer };
        groups.Add(made);
        return made;
    }

    static bool SameMembers(Group group)
    {
        if (group.current.Count != group.members.Count) return false;
        for (int i = 0; i < group.current.Count; i++)
            if (!ReferenceEquals(group.current[i], group.members[i])) return false;
        return true;
    }

    /// <summary>Merges the group's current members into chunks of world-space vertices.</summary>
    void Merge(Group group)
    {
        Release(group);
        group.members.Clear();
        group.members.AddRange(group.current);
        int vertexCount = 0, indexCount = 0;
        foreach (MeshRenderer renderer in group.members)
        {
            Watch watch = watches[renderer];
            Mesh mesh = watch.mesh!;
            int triangles = 0;
            for (int s = 0; s < mesh.subMeshCount; s++) triangles += mesh.GetTriangleData(s).Length;
            if (vertexCount + mesh.vertexCount > MaxChunkVertices)
            {
                Upload(group, vertexCount, indexCount);
                vertexCount = indexCount = 0;
            }
            Reserve(vertexCount + mesh.vertexCount, indexCount + triangles);
            Append(watch, vertexCount, indexCount);
            vertexCount += mesh.vertexCount;
            indexCount += triangles;
        }
        Upload(group, vertexCount, indexCount);
    }

    /// <summary>One renderer's mesh in world space at <paramref name="firstVertex"/>, its triangles at <paramref name="firstIndex"/>, winding reversed for GL.</summary>
    void Append(Watch watch, int firstVertex, int firstIndex)
    {
        Mesh mesh = watch.mesh!;
        Matrix4x4 toWorld = watch.placement;
        Matrix4x4.Invert(toWorld, out Matrix4x4 inverse);
        Matrix4x4 normalToWorld = Matrix4x4.Transpose(inverse);
        ReadOnlySpan<Vector3> vertexData = mesh.VertexData, normalData = mesh.NormalData;
        ReadOnlySpan<Vector2> uvData = mesh.UvData;
        ReadOnlySpan<Color> colourData = mesh.ColorData;
        int count = mesh.vertexCount;
        for (int i = 0; i < count; i++)
        {
            int at = firstVertex + i;
            positions[at] = Vector3.Transform(vertexData[i], toWorld);
            normals[at] = Vector3.TransformNormal(normalData.Length == count ? normalData[i] : Vector3.UnitY, normalToWorld);
            uvs[at] = uvData.Length == count ? uvData[i] : Vector2.Zero;
            colours[at] = colourData.Length == count ? colourData[i] * watch.colour : watch.colour;
        }
        int index = firstIndex;
        for (int s = 0; s < mesh.subMeshCount; s++)
        {
            ReadOnlySpan<int> triangles = mesh.GetTriangleData(s);
            RaylibSpace.FlipWinding(triangles, indices.AsSpan(index, triangles.Length));
            for (int i = index; i < index + triangles.Length; i++) indices[i] = (ushort)(indices[i] + firstVertex);
            index += triangles.Length;
        }
    }

    void Reserve(int vertexCount, int indexCount)
    {
        if (vertexCount > positions.Length)
        {
            int size = Math.Max(vertexCount, positions.Length * 2);
            Array.Resize(ref positions, size);
            Array.Resize(ref normals, size);
            Array.Resize(ref uvs, size);
            Array.Resize(ref colours, size);
        }
        if (indexCount > indices.Length) Array.Resize(ref indices, Math.Max(indexCount, indices.Length * 2));
    }

    /// <summary>
    /// Sends the staged chunk to the GPU. The staging stays ours, so the mesh keeps no CPU vertex
    /// arrays; it keeps a copy of its indices, as Raylib draws a mesh without them unindexed.
    /// </summary>
    void Upload(Group group, int vertexCount, int indexCount)
    {
        if (vertexCount == 0 || indexCount == 0) return;
        fixed (Vector3* p = positions)
        fixed (Vector3* n = normals)
        fixed (Vector2* t = uvs)
        fixed (Color32* c = colours)
        fixed (ushort* i = indices)
        {
            var mesh = new Raylib_cs.Mesh
            {
                VertexCount = vertexCount,
                TriangleCount = indexCount / 3,
                Vertices = (float*)p,
                Normals = (float*)n,
                TexCoords = (float*)t,
                Colors = (byte*)c,
                Indices = i,
            };
            UploadMesh(ref mesh, false);
            var kept = (ushort*)NativeMemory.Alloc((nuint)(indexCount * sizeof(ushort)));
            indices.AsSpan(0, indexCount).CopyTo(new Span<ushort>(kept, indexCount));
            Raylib_cs.Mesh chunk = GpuMesh.WithoutCpuArrays(mesh);
            chunk.Indices = kept;
            group.chunks.Add(chunk);
        }
    }

    static void Release(Group group)
    {
        foreach (Raylib_cs.Mesh chunk in group.chunks)
        {
            NativeMemory.Free(chunk.Indices);
            UnloadMesh(GpuMesh.WithoutCpuArrays(chunk));
        }
        group.chunks.Clear();
    }

    void ForgetGone()
    {
        gone.Clear();
        foreach (var (renderer, watch) in watches)
            if (watch.seenFrame != frame) gone.Add(renderer);
        foreach (MeshRenderer renderer in gone) watches.Remove(renderer);
        gone.Clear();
    }

    public void Dispose()
    {
        foreach (Group group in groups) Release(group);
        groups.Clear();
    }
}
