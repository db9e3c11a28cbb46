using System.IO;
using System.Text;
using static Raylib_cs.Raylib;

namespace Engine.RaylibBackend;

/// <summary>
/// The game's font on the GPU: every glyph the font file holds, rasterised once at a large size
/// and filtered down, so texts stay crisp at the sizes the virtual screen scales them to.
/// Draws and measures UTF-16 strings ("\n" breaks lines) without allocating, and tells the UI
/// toolkit the advances it lays texts out by. Glyphs are found through a table by codepoint made
/// at load, not by Raylib's search through every glyph. Below the glyphs the atlas holds a block
/// of plain white, so plain colour can be drawn from the same texture as text and the two go to
/// the GPU in one draw.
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
    /// <summary>Glyph index by codepoint, up to the highest the font holds.</summary>
    readonly int[] glyphOf;
    /// <summary>The glyph Raylib shows for a codepoint the font lacks.</summary>
    readonly int missing;
    int[] codepoints = new int[256];
    bool unloaded;

    unsafe TextFont(Raylib_cs.Font font)
    {
        this.font = font;
        int highest = 0;
        for (int g = 0; g < font.GlyphCount; g++) highest = Math.Max(highest, font.Glyphs[g].Value);
        missing = GetGlyphIndex(font, highest + 1);
        glyphOf = new int[highest + 1];
        Array.Fill(glyphOf, missing);
        for (int g = font.GlyphCount - 1; g >= 0; g--) glyphOf[font.Glyphs[g].Value] = g;
    }

    int GlyphOf(int codepoint) => codepoint >= 0 && codepoint < glyphOf.Length ? glyphOf[codepoint] : missing;

    /// <summary>Loads a font file (call after the window opened: the glyphs go to a texture).</summary>
    public static TextFont Load(string path)
    {
        int[] held = CmapReader.ReadCodepoints(File.ReadAllBytes(path));
        var font = LoadFontEx(path, AtlasPixelSize, held, held.Length);
        if (!IsFontValid(font) || font.GlyphCount != held.Length)
            throw new InvalidDataException($"Raylib could not load the font {path}.");
        font.Texture = WithWhiteBlock(font.Texture);
        GenTextureMipmaps(ref font.Texture);
        SetTextureFilter(font.Texture, Raylib_cs.TextureFilter.Trilinear);
        return new TextFont(font);
    }

    /// <summary>The atlas grown by a strip below the glyphs with a white block in it; the glyphs keep their pixel places.</summary>
    static Raylib_cs.Texture2D WithWhiteBlock(Raylib_cs.Texture2D atlas)
    {
        Raylib_cs.Image glyphs = LoadImageFromTexture(atlas);
        Raylib_cs.Image grown = GenImageColor(glyphs.Width, glyphs.Height + WhiteStrip, new Raylib_cs.Color(0, 0, 0, 0));
        var whole = new Raylib_cs.Rectangle(0, 0, glyphs.Width, glyphs.Height);
        ImageDraw(ref grown, glyphs, whole, whole, new Raylib_cs.Color(255, 255, 255, 255));
        ImageDrawRectangle(ref grown, 0, glyphs.Height + WhiteMargin, WhiteSide, WhiteSide, new Raylib_cs.Color(255, 255, 255, 255));
        ImageFormat(ref grown, glyphs.Format);
        Raylib_cs.Texture2D texture = LoadTextureFromImage(grown);
        UnloadImage(glyphs);
        UnloadImage(grown);
        UnloadTexture(atlas);
        return texture;
    }

    // The white block: a few texels, a margin clear of the glyphs' own padding; sampled at its centre with one
    // texture coordinate for a whole shape, it reads exactly white at any size.
    const int WhiteMargin = 8, WhiteSide = 4, WhiteStrip = WhiteSide + 2 * WhiteMargin;

    /// <summary>The atlas's GPU texture, which text and plain colour both draw from.</summary>
    public uint AtlasId => font.Texture.Id;

    /// <summary>The texture coordinate of the atlas's white block.</summary>
    public Vector2 WhiteUv => new(WhiteSide / 2f / font.Texture.Width, (font.Texture.Height - WhiteMargin - WhiteSide / 2f) / font.Texture.Height);

    enum Mode { Measure, Screen, World, Batch }

    /// <summary>Width of the widest line and height of all lines, in the pixels of <paramref name="size"/>.</summary>
    public Vector2 Measure(string text, float size) => Walk(text, Vector2.Zero, size, default, Mode.Measure, Matrix4x4.Identity, null);

    /// <summary>Draws with the top-left corner of the first line at a window pixel.</summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 topLeft, float size, Raylib_cs.Color color) => Walk(text, topLeft, size, color, Mode.Screen, Matrix4x4.Identity, null);

    /// <summary>Adds the glyphs' quads to the UI pass's batch, placed as <see cref="Draw"/> places them; the batch's texture must be the atlas.</summary>
    internal void AddTo(UiBatch batch, ReadOnlySpan<char> text, Vector2 topLeft, float size, Color32 color) =>
        Walk(text, topLeft, size, new Raylib_cs.Color(color.r, color.g, color.b, color.a), Mode.Batch, Matrix4x4.Identity, batch);

    public float Advance(int codepoint, float size) => GlyphAdvance(GlyphOf(codepoint)) * size / font.BaseSize;

    float Engine.UI.IFontMetrics.LineHeight(float size) => size * LineHeight;

    /// <summary>
    /// Draws in the current 3D pass: text pixels of <paramref name="size"/> (x right, y down from
    /// <paramref name="topLeft"/>) become points (x, -y, 0) carried by <paramref name="placement"/>.
    /// </summary>
    public void DrawInWorld(string text, Vector2 topLeft, float size, Raylib_cs.Color color, in Matrix4x4 placement) =>
        Walk(text, topLeft, size, color, Mode.World, placement, null);

    // One pass for measuring and drawing, so the two always agree.
    Vector2 Walk(ReadOnlySpan<char> text, Vector2 topLeft, float size, Raylib_cs.Color color, Mode mode, in Matrix4x4 placement, UiBatch? batch)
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
            int glyph = GlyphOf(c);
            var at = topLeft + new Vector2(x, (lines - 1) * size * LineHeight);
            if (mode == Mode.Screen && c != ' ') GlyphOnScreen(glyph, at, scale, color);
            else if (mode == Mode.World && c != ' ') GlyphInWorld(glyph, at, scale, color, placement);
            else if (mode == Mode.Batch && c != ' ') GlyphInBatch(glyph, at, scale, color, batch!);
            x += GlyphAdvance(glyph) * scale;
        }
        return new Vector2(MathF.Max(widest, x), lines * size * LineHeight);
    }

    // The glyph's atlas cell, padding included (source), and the place Raylib's own text drawing gives it (target).
    unsafe void ScreenCell(int glyph, Vector2 at, float scale, out Raylib_cs.Rectangle source, out Raylib_cs.Rectangle target)
    {
        Raylib_cs.Rectangle cell = font.Recs[glyph];
        float pad = font.GlyphPadding;
        source = new Raylib_cs.Rectangle(cell.X - pad, cell.Y - pad, cell.Width + 2 * pad, cell.Height + 2 * pad);
        target = new Raylib_cs.Rectangle(at.X + (font.Glyphs[glyph].OffsetX - pad) * scale, at.Y + (font.Glyphs[glyph].OffsetY - pad) * scale,
            source.Width * scale, source.Height * scale);
    }

    void GlyphOnScreen(int glyph, Vector2 at, float scale, Raylib_cs.Color color)
    {
        ScreenCell(glyph, at, scale, out var source, out var target);
        DrawTexturePro(font.Texture, source, target, Vector2.Zero, 0f, color);
    }

    // The same quad as on screen, corners and texture coordinates worked out as Raylib's textured quad works them out.
    void GlyphInBatch(int glyph, Vector2 at, float scale, Raylib_cs.Color color, UiBatch batch)
    {
        ScreenCell(glyph, at, scale, out var source, out var target);
        var tint = new Color32(color.R, color.G, color.B, color.A);
        float w = font.Texture.Width, h = font.Texture.Height;
        float left = source.X / w, top = source.Y / h, right = (source.X + source.Width) / w, bottom = (source.Y + source.Height) / h;
        float x = target.X, y = target.Y;
        batch.Quad(new Vector2(x, y), new Vector2(x, y + target.Height), new Vector2(x + target.Width, y + target.Height), new Vector2(x + target.Width, y),
            new Vector2(left, top), new Vector2(left, bottom), new Vector2(right, bottom), new Vector2(right, top), tint, tint, tint, tint, false);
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
