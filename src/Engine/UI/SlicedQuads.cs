namespace Engine.UI;

/// <summary>Nine quads of a bordered sprite: corners at their pixel size, edges stretched one way, the middle both.</summary>
internal static class SlicedQuads
{
    internal static void Add(UIDrawList list, Texture? texture, in Matrix4x4 matrix, Rect local, Rect uv, Sprite sprite, Color32 tint)
    {
        Vector4 border = sprite.border; // left, bottom, right, top in sprite pixels
        // Borders shrink together when the rectangle is smaller than they are.
        float fitX = MathF.Min(1f, local.width / MathF.Max(1e-5f, border.X + border.Z));
        float fitY = MathF.Min(1f, local.height / MathF.Max(1e-5f, border.Y + border.W));
        Span<float> xs = stackalloc float[] { local.xMin, local.xMin + border.X * fitX, local.xMax - border.Z * fitX, local.xMax };
        Span<float> ys = stackalloc float[] { local.yMin, local.yMin + border.Y * fitY, local.yMax - border.W * fitY, local.yMax };
        float du = uv.width / sprite.rect.width, dv = uv.height / sprite.rect.height;
        Span<float> us = stackalloc float[] { uv.xMin, uv.xMin + border.X * du, uv.xMax - border.Z * du, uv.xMax };
        Span<float> vs = stackalloc float[] { uv.yMin, uv.yMin + border.Y * dv, uv.yMax - border.W * dv, uv.yMax };
        for (int row = 0; row < 3; row++)
            for (int column = 0; column < 3; column++)
                list.AddQuad(texture, matrix,
                    Rect.MinMaxRect(xs[column], ys[row], xs[column + 1], ys[row + 1]),
                    Rect.MinMaxRect(us[column], vs[row], us[column + 1], vs[row + 1]), tint);
    }
}
