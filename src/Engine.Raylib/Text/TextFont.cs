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

    /// <summary>Width of the widest line and height of all lines, in the pixels of <paramref name="size"/>.</summary>
    public Vector2 Measure(string text, float size) => Walk(text, Vector2.Zero, size, default, draw: false);

    /// <summary>Draws with the top-left corner of the first line at a window pixel.</summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 topLeft, float size, Raylib_cs.Color color) => Walk(text, topLeft, size, color, draw: true);

    public float Advance(int codepoint, float size)
    {
        int glyph = GetGlyphIndex(font, codepoint);
        return GlyphAdvance(glyph) * size / font.BaseSize;
    }

    float Engine.UI.IFontMetrics.LineHeight(float size) => size * LineHeight;

    // One pass for measuring and drawing, so the two always agree.
    Vector2 Walk(ReadOnlySpan<char> text, Vector2 topLeft, float size, Raylib_cs.Color color, bool draw)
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
            if (draw && c != ' ') DrawTextCodepoint(font, c, topLeft + new Vector2(x, (lines - 1) * size * LineHeight), size, color);
            x += GlyphAdvance(glyph) * scale;
        }
        return new Vector2(MathF.Max(widest, x), lines * size * LineHeight);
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
