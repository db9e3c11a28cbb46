using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>Flat quads in world space through Raylib's immediate batch: sprites, line ribbons and particles.</summary>
internal static class QuadBatch
{
    /// <summary>Corners in order around the quad, with the texture rectangle's matching corners (u0, v0) to (u1, v1).</summary>
    public static void Draw(uint texture, Color32 colour, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector4 uv)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(colour.r, colour.g, colour.b, colour.a);
        Vertex(a, uv.X, uv.Y);
        Vertex(b, uv.Z, uv.Y);
        Vertex(c, uv.Z, uv.W);
        Vertex(d, uv.X, uv.W);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Vertex(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
