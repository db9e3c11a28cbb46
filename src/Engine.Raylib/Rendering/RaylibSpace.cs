namespace Engine.RaylibBackend;

/// <summary>
/// The one place where the engine's left-handed space meets Raylib's right-handed one.
/// Vertex data and model matrices go up unchanged, in engine space. Camera space differs by a
/// mirror of Z, which is folded into the projection handed to Raylib (clip space has no
/// handedness). On screen the engine's front faces then wind clockwise, while GL keeps
/// counter-clockwise ones, so every triangle is uploaded with its winding reversed.
/// Raylib's matrices are the transposes of System.Numerics' row-vector ones.
/// </summary>
public static class RaylibSpace
{
    // Clip z from the engine's 0..1 depth to GL's -1..1: z' = 2z - w.
    static readonly Matrix4x4 GlDepth = new(
        1, 0, 0, 0,
        0, 1, 0, 0,
        0, 0, 2, 0,
        0, 0, -1, 1);

    /// <summary>The model-view matrix for Raylib: the engine's world-to-camera matrix.</summary>
    public static Matrix4x4 View(Camera camera) => Matrix4x4.Transpose(camera.worldToCameraMatrix);

    /// <summary>The projection for Raylib: the engine's left-handed one (which already mirrors Z) with GL depth.</summary>
    public static Matrix4x4 Projection(Camera camera) => Matrix4x4.Transpose(camera.projectionMatrix * GlDepth);

    /// <summary>An engine object-to-world matrix as Raylib takes it.</summary>
    public static Matrix4x4 Model(Matrix4x4 localToWorld) => Matrix4x4.Transpose(localToWorld);

    /// <summary>Copies triangles into 16-bit indices with each triangle's winding reversed.</summary>
    public static void FlipWinding(ReadOnlySpan<int> triangles, Span<ushort> indices)
    {
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            indices[i] = (ushort)triangles[i];
            indices[i + 1] = (ushort)triangles[i + 2];
            indices[i + 2] = (ushort)triangles[i + 1];
        }
    }
}
