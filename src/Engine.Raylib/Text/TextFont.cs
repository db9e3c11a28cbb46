using System.IO;
using System.Text;
using static Raylib_cs.Raylib;

namespace Engine.RaylibBackend;

/// <summary>
/// The game's font on the GPU: every glyph the font file holds, rasterised once at a large size
/// and filtered down, so texts stay crisp at the sizes the virtual screen scales them to.
/// Draws and measures UTF-16 strings ("\n" breaks lines) without allocating, and tells the UI
/// toolkit the advances it lays texts out by.
/// </summary>
public sealed class TextFont : IDisposable, Engine.UI.IFontMetrics
{
    /// <summary>Rasterising size: the largest texts shown, at the default window scale, stay sharp.</summary>
    public const int AtlasPixelSize = 64;

    /// <summary>Line advance, in units of the text size.</summary>
    public const float LineHeight = 1.25f;

    /// <summary>The font the game ships, next to the build output.</summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "NotoSansCJKsc-Subset.ttf");

    readonly Raylib_cs.Font font;
    int[] codepoints = new int[256];
    bool unloaded;

    TextFont(Raylib_cs.Font font) => this.font = font;

    /// <summary>Loads a font file (call after the window opened: the glyphs go to a texture).</summary>
    public static TextFont Load(string path)
    {
        int[] held = CmapReader.ReadCodepoints(File.ReadAllBytes(path));
        var font = LoadFontEx(path, AtlasPixelSize, held, held.Length);
        if (!IsFontValid(font) || font.GlyphCount != held.Length)
            throw new InvalidDataException($"Raylib could not load the font {path}.");
        GenTextureMipmaps(ref font.Texture);
        SetTextureFilter(font.Texture, Raylib_cs.TextureFilter.Trilinear);
        return new TextFont(font);
    }

    enum Mode { Measure, Screen, World }

    /// <summary>Width of the widest line and height of all lines, in the pixels of <paramref name="size"/>.</summary>
    public Vector2 Measure(string text, float size) => Walk(text, Vector2.Zero, size, default, Mode.Measure, Matrix4x4.Identity);

    /// <summary>Draws with the top-left corner of the first line at a window pixel.</summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 topLeft, float size, Raylib_cs.Color color) => Walk(text, topLeft, size, color, Mode.Screen, Matrix4x4.Identity);

    public float Advance(int codepoint, float size) => GlyphAdvance(GetGlyphIndex(font, codepoint)) * size / font.BaseSize;

    float Engine.UI.IFontMetrics.LineHeight(float size) => size * LineHeight;

    /// <summary>
    /// Draws in the current 3D pass: text pixels of <paramref name="size"/> (x right, y down from
    /// <paramref name="topLeft"/>) become points (x, -y, 0) carried by <paramref name="placement"/>.
    /// </summary>
    public void DrawInWorld(string text, Vector2 topLeft, float size, Raylib_cs.Color color, in Matrix4x4 placement) =>
        Walk(text, topLeft, size, color, Mode.World, placement);

    // One pass for measuring and drawing, so the two always agree.
    Vector2 Walk(ReadOnlySpan<char> text, Vector2 topLeft, float size, Raylib_cs.Color color, Mode mode, in Matrix4x4 placement)
    {
        int count = ToCodepoints(text);
        float scale = size / font.BaseSize;
        float x = 0, widest = 0;
        int lines = count == 0 ? 0 : 1;
        for (int i = 0; i < count; i++)
        {
            int c = codepoints[i];
            if (c == '\n')
            {
                widest = MathF.Max(widest, x);
                x = 0;
                lines++;
                continue;
            }
            int glyph = GetGlyphIndex(font, c);
            var at = topLeft + new Vector2(x, (lines - 1) * size * LineHeight);
            if (mode == Mode.Screen && c != ' ') DrawTextCodepoint(font, c, at, size, color);
            else if (mode == Mode.World && c != ' ') GlyphInWorld(glyph, at, scale, color, placement);
            x += GlyphAdvance(glyph) * scale;
        }
        return new Vector2(MathF.Max(widest, x), lines * size * LineHeight);
    }

    // The glyph's atlas cell, padding included, placed as Raylib places it on screen.
    unsafe void GlyphInWorld(int glyph, Vector2 at, float scale, Raylib_cs.Color color, in Matrix4x4 placement)
    {
        Raylib_cs.Rectangle cell = font.Recs[glyph];
        float pad = font.GlyphPadding;
        float left = at.X + (font.Glyphs[glyph].OffsetX - pad) * scale, top = at.Y + (font.Glyphs[glyph].OffsetY - pad) * scale;
        float right = left + (cell.Width + 2 * pad) * scale, bottom = top + (cell.Height + 2 * pad) * scale;
        float w = font.Texture.Width, h = font.Texture.Height;
        var uv = new Vector4((cell.X - pad) / w, (cell.Y - pad) / h, (cell.X + cell.Width + pad) / w, (cell.Y + cell.Height + pad) / h);
        QuadBatch.Draw(font.Texture.Id, new Color32(color.R, color.G, color.B, color.A),
            Vector3.Transform(new Vector3(left, -top, 0f), placement), Vector3.Transform(new Vector3(right, -top, 0f), placement),
            Vector3.Transform(new Vector3(right, -bottom, 0f), placement), Vector3.Transform(new Vector3(left, -bottom, 0f), placement), uv);
    }

    // Glyphs without an advance (some marks) move the pen by their own width.
    unsafe float GlyphAdvance(int glyph)
    {
        float advance = font.Glyphs[glyph].AdvanceX;
        return advance == 0 ? font.Recs[glyph].Width : advance;
    }

    int ToCodepoints(ReadOnlySpan<char> text)
    {
        if (codepoints.Length < text.Length) codepoints = new int[Math.Max(text.Length, codepoints.Length * 2)];
        int count = 0;
        foreach (var rune in text.EnumerateRunes()) codepoints[count++] = rune.Value;
        return count;
    }

    public void Dispose()
    {
        if (unloaded) return;
        unloaded = true;
        UnloadFont(font);
    }
}
