using System.Buffers.Binary;
using System.IO;

namespace Engine.RaylibBackend;

/// <summary>
/// Reads which characters an OpenType or TrueType font holds, from its character map ('cmap'):
/// the Unicode subtables of format 4 (the basic plane) and format 12 (every plane).
/// The font loader asks Raylib for exactly these glyphs; the font test checks the game's texts
/// against them.
/// </summary>
public static class CmapReader
{
    /// <summary>The code points the font maps to a real glyph (not the missing-glyph box), ascending.</summary>
    public static int[] ReadCodepoints(ReadOnlySpan<byte> font)
    {
        int cmap = FindTable(font, "cmap");
        var found = new SortedSet<int>();
        int count = U16(font, cmap + 2);
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + i * 8;
            if (!IsUnicode(U16(font, record), U16(font, record + 2))) continue;
            int subtable = cmap + checked((int)U32(font, record + 4));
            switch (U16(font, subtable))
            {
                case 4: ReadFormat4(font, subtable, found); break;
                case 12: ReadFormat12(font, subtable, found); break;
            }
        }
        var codepoints = new int[found.Count];
        found.CopyTo(codepoints);
        return codepoints;
    }

    // Unicode platform (any encoding), or Windows with Unicode BMP (1) or full repertoire (10).
    static bool IsUnicode(int platform, int encoding) => platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));

    static int FindTable(ReadOnlySpan<byte> font, string tag)
    {
        uint version = U32(font, 0);
        if (version != 0x00010000 && version != 0x4F54544F && version != 0x74727565)
            throw new InvalidDataException("Not an OpenType or TrueType font (a collection must be split first).");
        int tables = U16(font, 4);
        for (int i = 0; i < tables; i++)
        {
            int record = 12 + i * 16;
            if (Tag(font, record) == tag) return checked((int)U32(font, record + 8));
        }
        throw new InvalidDataException($"The font has no '{tag}' table.");
    }

    // Segments of consecutive code points; each maps by a delta or through the glyph id array.
    static void ReadFormat4(ReadOnlySpan<byte> font, int at, SortedSet<int> found)
    {
        int segments = U16(font, at + 6) / 2;
        int ends = at + 14;
        int starts = ends + segments * 2 + 2;
        int deltas = starts + segments * 2;
        int rangeOffsets = deltas + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(font, ends + s * 2);
            int start = U16(font, starts + s * 2);
            int delta = U16(font, deltas + s * 2);
            int rangeOffsetAt = rangeOffsets + s * 2;
            int rangeOffset = U16(font, rangeOffsetAt);
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph = c + delta;
                if (rangeOffset != 0)
                {
                    glyph = U16(font, rangeOffsetAt + rangeOffset + (c - start) * 2);
                    if (glyph != 0) glyph += delta;
                }
                if ((glyph & 0xFFFF) != 0) found.Add(c);
            }
        }
    }

    // Groups of consecutive code points mapped to consecutive glyphs.
    static void ReadFormat12(ReadOnlySpan<byte> font, int at, SortedSet<int> found)
    {
        uint groups = U32(font, at + 12);
        for (uint g = 0; g < groups; g++)
        {
            int group = at + 16 + checked((int)g * 12);
            uint start = U32(font, group);
            uint end = U32(font, group + 4);
            uint glyph = U32(font, group + 8);
            if (end > 0x10FFFF || start > end) throw new InvalidDataException("A cmap group runs past Unicode.");
            for (uint c = start; c <= end; c++, glyph++)
                if (glyph != 0) found.Add((int)c);
        }
    }

    static int U16(ReadOnlySpan<byte> font, int at) => BinaryPrimitives.ReadUInt16BigEndian(Slice(font, at, 2));
    static uint U32(ReadOnlySpan<byte> font, int at) => BinaryPrimitives.ReadUInt32BigEndian(Slice(font, at, 4));
    static string Tag(ReadOnlySpan<byte> font, int at) => System.Text.Encoding.ASCII.GetString(Slice(font, at, 4));

    static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> font, int at, int length)
    {
        if (at < 0 || at > font.Length - length) throw new InvalidDataException("The font is cut short.");
        return font.Slice(at, length);
    }
}
