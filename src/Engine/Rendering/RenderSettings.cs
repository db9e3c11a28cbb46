namespace Engine;

/// <summary>
/// The scene-wide look, and the entry point of the rendering data: the engine keeps what is
/// drawn as plain data (<see cref="Mesh"/>, <see cref="Material"/>, <see cref="Texture2D"/>,
/// <see cref="RenderTexture"/>, <see cref="Sprite"/>) with version counters, and the backend
/// turns it into GPU resources, uploading only what changed. Nothing here touches a GPU.
/// </summary>
public static class RenderSettings
{
    /// <summary>The light every surface receives regardless of the lights in the scene.</summary>
    public static Color ambientLight { get; set; } = new(0.2f, 0.2f, 0.2f);
}
