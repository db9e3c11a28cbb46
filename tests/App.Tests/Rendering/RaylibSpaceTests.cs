using Engine.RaylibBackend;

namespace App.Tests.Rendering;

/// <summary>The hand-over of engine space to Raylib's: the GL picture must match the engine's own camera maths.</summary>
public sealed class RaylibSpaceTests : IDisposable
{
    readonly EngineHost host = new();

    public void Dispose() => host.Dispose();

    // A point in camera space, then where it lands: the engine viewport (-1 when only the depth
    // is checked) and GL depth, -1 at the near plane to 1 at the far one.
    [Theory]
    [InlineData(false, 0f, 0f, 0.3f, 0.5f, 0.5f, -1f)]
    [InlineData(false, 0f, 0f, 1000f, 0.5f, 0.5f, 1f)]
    [InlineData(false, 3f, -2f, 10f, -1f, -1f, 0.94f)]
    [InlineData(true, 2f, 4f, 500.15f, -1f, -1f, 0f)]
    public void Points_land_where_the_engine_camera_sees_them_with_gl_depth(bool orthographic, float x, float y, float z, float vx, float vy, float depth)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.orthographic = orthographic;
        camera.transform.rotation = Quaternions.Euler(0f, 30f, 0f);
        var world = camera.transform.TransformPoint(new Vector3(x, y, z));
        Vector3 expected = camera.WorldToViewportPoint(world);
        if (vx >= 0f) Assert.Equal(new Vector2(vx, vy), new Vector2(expected.X, expected.Y));

        // Raylib's matrices are transposed: clip = P * V * p with column vectors.
        Matrix4x4 view = Matrix4x4.Transpose(RaylibSpace.View(camera));
        Matrix4x4 projection = Matrix4x4.Transpose(RaylibSpace.Projection(camera));
        Vector4 clip = Vector4.Transform(Vector4.Transform(new Vector4(world, 1f), view), projection);
        Vector3 ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;

        Assert.Equal(expected.X, (ndc.X + 1f) / 2f, 3);
        Assert.Equal(expected.Y, (ndc.Y + 1f) / 2f, 3);
        Assert.Equal(depth, ndc.Z, 2);
    }

    [Fact]
    public void Triangles_are_uploaded_with_their_winding_reversed()
    {
        var indices = new ushort[6];
        RaylibSpace.FlipWinding(new[] { 0, 1, 2, 3, 4, 5 }, indices);
        Assert.Equal(new ushort[] { 0, 2, 1, 3, 5, 4 }, indices);
    }
}
