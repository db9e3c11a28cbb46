using static Raylib_cs.Raylib;

namespace Engine.RaylibBackend;

/// <summary>
/// The GPU copies of the textures the UI draws: uploaded on first use and again when the
/// texture's version moved on; rows go up bottom row first, so the engine's v-up coordinates
/// address them unchanged. A one-pixel white texture stands for "no texture" (plain colour).
/// Render textures are the 3D pass's: their colour is drawn as the cameras left it this frame.
/// </summary>
public sealed class UiTextures : IDisposable
{
    readonly Dictionary<Texture2D, (Raylib_cs.Texture2D gpu, int version)> uploaded = new(ReferenceEqualityComparer.Instance);
    readonly Raylib_cs.Texture2D white;
    readonly GpuResources? renderTargets;

    /// <param name="renderTargets">the 3D pass's GPU copies, which hold the render textures; none: they draw white</param>
    public UiTextures(GpuResources? renderTargets = null)
    {
        this.renderTargets = renderTargets;
        var image = GenImageColor(1, 1, new Raylib_cs.Color(255, 255, 255, 255));
        white = LoadTextureFromImage(image);
        UnloadImage(image);
    }

    /// <summary>The id <see cref="Id"/> gives for plain colour.</summary>
    public uint WhiteId => white.Id;

    /// <summary>The GPU texture id for an engine texture; plain white for none or a kind not drawn here.</summary>
    public uint Id(Texture? texture)
    {
        if (texture is RenderTexture target && target && renderTargets != null) return renderTargets.GetTarget(target).Texture.Id;
        if (texture is not Texture2D pixels || !pixels) return white.Id;
        if (!uploaded.TryGetValue(pixels, out var entry))
        {
            var image = GenImageColor(pixels.width, pixels.height, new Raylib_cs.Color(255, 255, 255, 255));
            entry = (LoadTextureFromImage(image), -1);
            UnloadImage(image);
            SetTextureFilter(entry.gpu, pixels.filterMode == FilterMode.Point ? Raylib_cs.TextureFilter.Point : Raylib_cs.TextureFilter.Bilinear);
        }
        if (entry.version != pixels.Version)
        {
            UpdateTexture(entry.gpu, (ReadOnlySpan<Color32>)pixels.RawPixels);
            entry.version = pixels.Version;
        }
        uploaded[pixels] = entry;
        return entry.gpu.Id;
    }

    public void Dispose()
    {
        foreach (var (gpu, _) in uploaded.Values) UnloadTexture(gpu);
        uploaded.Clear();
        UnloadTexture(white);
    }
}
