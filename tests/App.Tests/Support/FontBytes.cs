/*
 * Lays out big-endian font bytes by hand, so that tests control each mapping exactly. Format4 and
 * Format12 each make one subtable, WithCmap puts subtables behind a cmap header, and Sfnt wraps a
 * table in a one-table font file. They append to a Writer in file order, so offsets are computed
 * before the bytes they point at exist.
 */
using System.Buffers.Binary;
using System.IO;
using System.Linq;

namespace App.Tests.Support;

/// <summary>Builds tiny fonts holding only a character map, to feed the cmap reader chosen cases.</summary>
public static class FontBytes
{
    public static byte[] WithCmap(params (int Platform, int Encoding, byte[] Subtable)[] subtables)
    {
        var cmap = new Writer();
        cmap.U16(0).U16(subtables.Length);
        // Offsets count from the start of the cmap table: 4 header bytes and 8 per record, so with
        // two subtables the first begins at 20.
        int offset = 4 + subtables.Length * 8;
        foreach (var (platform, encoding, subtable) in subtables)
        {
            cmap.U16(platform).U16(encoding).U32((uint)offset);
            offset += subtable.Length;
        }
        foreach (var s in subtables) cmap.Bytes(s.Subtable);
        return Sfnt(0x00010000, "cmap", cmap.ToArray());
    }

    public static byte[] Sfnt(uint version, string tag, byte[] table)
    {
        var font = new Writer();
        // This 12-byte header and the single 16-byte table record put the table at byte 28; the
        // checksum stays 0.
        font.U32(version).U16(1).U16(16).U16(0).U16(0);
        font.Bytes(System.Text.Encoding.ASCII.GetBytes(tag)).U32(0).U32(28).U32((uint)table.Length);
        return font.Bytes(table).ToArray();
    }

    /// <summary>Segments map by delta, or through their own glyph ids when given; the closing 0xFFFF segment is added.</summary>
    public static byte[] Format4(params (int Start, int End, int Delta, int[]? Glyphs)[] segments)
    {
        // The closing segment's delta of 1 takes 0xFFFF round to glyph 0, so it maps no character.
        var all = segments.Append((0xFFFF, 0xFFFF, 1, null)).ToArray();
        int count = all.Length;
        var table = new Writer();
        table.U16(4).U16(0).U16(0).U16(count * 2).U16(0).U16(0).U16(0);
        foreach (var s in all) table.U16(s.End);
        table.U16(0);
        foreach (var s in all) table.U16(s.Start);
        // Deltas add modulo 65536: -0x40 is stored as 0xFFC0, and 0x41 still reaches glyph 1.
        foreach (var s in all) table.U16(s.Delta & 0xFFFF);
        int glyphsBefore = 0;
        for (int i = 0; i < count; i++)
        {
            var glyphs = all[i].Glyphs;
            // Counts bytes from this slot to the segment's first glyph id: the slots from here on,
            // plus the ids of earlier segments, two bytes each. With three segments holding 1, 3
            // and 0 ids, the first two both store 6.
            table.U16(glyphs == null ? 0 : (count - i + glyphsBefore) * 2);
            glyphsBefore += glyphs?.Length ?? 0;
        }
        foreach (var s in all)
            foreach (int g in s.Glyphs ?? Array.Empty<int>()) table.U16(g);
        return table.ToArray();
    }

    public static byte[] Format12(params (uint Start, uint End, uint Glyph)[] groups)
    {
        var table = new Writer();
        // The length covers this 16-byte header and 12 bytes per group.
        table.U16(12).U16(0).U32((uint)(16 + groups.Length * 12)).U32(0).U32((uint)groups.Length);
        foreach (var (start, end, glyph) in groups) table.U32(start).U32(end).U32(glyph);
        return table.ToArray();
    }

    sealed class Writer
    {
        readonly MemoryStream stream = new();

        public Writer U16(int value)
        {
            Span<byte> b = stackalloc byte[2];
            BinaryPrimitives.WriteUInt16BigEndian(b, (ushort)value);
            stream.Write(b);
            return this;
        }

        public Writer U32(uint value)
        {
            Span<byte> b = stackalloc byte[4];
            BinaryPrimitives.WriteUInt32BigEndian(b, value);
            stream.Write(b);
            return this;
        }

        public Writer Bytes(byte[] bytes)
        {
            stream.Write(bytes);
            return this;
        }

        public byte[] ToArray() => stream.ToArray();
    }
}
