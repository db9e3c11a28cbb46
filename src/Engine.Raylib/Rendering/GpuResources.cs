using static Raylib_cs.Raylib;

namespace Engine.RaylibBackend;

/// <summary>
/// The GPU copies of engine meshes, textures and render textures, keyed by the engine object
/// itself (by reference: destroyed engine objects all compare equal to null). Made on first use,
/// brought up to date when the engine object's version moves, and released in the first
/// <see cref="ReleaseDestroyed"/> after the engine object is destroyed.
/// </summary>
public sealed unsafe class GpuResources : IDisposable
{
    readonly Dictionary<Mesh, GpuMesh> meshes = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<Texture2D, (Raylib_cs.Texture2D Texture, int Version)> textures = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<RenderTexture, Raylib_cs.RenderTexture2D> targets = new(ReferenceEqualityComparer.Instance);

    /// <summary>Raylib's built-in white texel, for materials without a texture.</summary>
    public static Raylib_cs.Texture2D White => new()
    {
        Id = Raylib_cs.Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
    };

    public int MeshCount => meshes.Count;

    public bool TryGetMesh(Mesh mesh, int submesh, out Raylib_cs.Mesh gpu)
    {
        if (!meshes.TryGetValue(mesh, out GpuMesh? cached)) meshes[mesh] = cached = new GpuMesh(mesh);
        return cached.TryGet(submesh, out gpu);
    }

    /// <summary>The texture to sample: an uploaded Texture2D, a render texture's colour, or white.</summary>
    public Raylib_cs.Texture2D GetTexture(Texture? texture)
    {
        if (!texture) return White;
        if (texture is RenderTexture target) return GetTarget(target).Texture;
        var pixels = (Texture2D)texture!;
        if (textures.TryGetValue(pixels, out var cached))
        {
            if (cached.Version != pixels.Version)
            {
                UpdateTexture(cached.Texture, pixels.RawPixels);
                textures[pixels] = (cached.Texture, pixels.Version);
            }
            return cached.Texture;
        }
        Raylib_cs.Texture2D uploaded;
        // Rows go up bottom row first, so GL's t = 0 is the engine's v = 0.
        fixed (Color32* data = pixels.RawPixels)
        {
            var image = new Raylib_cs.Image { Data = data, Width = pixels.width, Height = pixels.height, Mipmaps = 1, Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8 };
            uploaded = LoadTextureFromImage(image);
        }
        SetTextureFilter(uploaded, pixels.filterMode == FilterMode.Point ? Raylib_cs.TextureFilter.Point : Raylib_cs.TextureFilter.Bilinear);
        SetTextureWrap(uploaded, pixels.wrapMode switch
        {
            TextureWrapMode.Repeat => Raylib_cs.TextureWrap.Repeat,
            TextureWrapMode.Mirror => Raylib_cs.TextureWrap.MirrorRepeat,
            _ => Raylib_cs.TextureWrap.Clamp,
        });
        textures[pixels] = (uploaded, pixels.Version);
        return uploaded;
    }

    public Raylib_cs.RenderTexture2D GetTarget(RenderTexture texture)
    {
        if (!targets.TryGetValue(texture, out var target))
        {
            target = LoadRenderTexture(texture.width, texture.height);
            SetTextureFilter(target.Texture, Raylib_cs.TextureFilter.Bilinear);
            targets[texture] = target;
        }
        return target;
    }

    /// <summary>Once a frame: frees what belongs to destroyed engine objects.</summary>
    public void ReleaseDestroyed()
    {
        foreach (var (mesh, gpu) in meshes)
            if (mesh.IsDestroyed)
            {
                gpu.Release();
                meshes.Remove(mesh);
            }
        foreach (var (texture, gpu) in textures)
            if (texture.IsDestroyed)
            {
                UnloadTexture(gpu.Texture);
                textures.Remove(texture);
            }
        foreach (var (texture, target) in targets)
            if (texture.IsDestroyed)
            {
                UnloadRenderTexture(target);
                targets.Remove(texture);
            }
    }

    public void Dispose()
    {
        foreach (var gpu in meshes.Values) gpu.Release();
        foreach (var gpu in textures.Values) UnloadTexture(gpu.Texture);
        foreach (var target in targets.Values) UnloadRenderTexture(target);
        meshes.Clear();
        textures.Clear();
        targets.Clear();
    }
}
