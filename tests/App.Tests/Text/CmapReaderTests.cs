/*
 * Checks which codepoints CmapReader reports for small fonts built by FontBytes, and that
 * malformed fonts are refused. Each theory takes its cases from a static table whose first column
 * names the case and serves as the assertion message.
 */
using System.IO;
using System.Linq;
using App.Tests.Support;
using Engine.RaylibBackend;

namespace App.Tests.Text;

public class CmapReaderTests
{
    /// <summary>
    /// Glyph 0 means "no glyph", so codepoints that reach it must be left out: with delta -0x30,
    /// 0x30 gives 0 and drops out while 0x31 gives 1. In the wrapping case 0xFFF0 + 0x20 is
    /// 0x10010, which wraps to glyph 0x10 and stays in.
    /// </summary>
    public static TheoryData<string, byte[], int[]> Fonts => new()
    {
        { "format 4 by delta", FontBytes.WithCmap((3, 1, FontBytes.Format4((0x41, 0x43, -0x40, null)))), new[] { 0x41, 0x42, 0x43 } },
        { "format 4 delta landing on glyph 0", FontBytes.WithCmap((3, 1, FontBytes.Format4((0x30, 0x31, -0x30, null)))), new[] { 0x31 } },
        { "format 4 delta wrapping past 65535", FontBytes.WithCmap((3, 1, FontBytes.Format4((0xFFF0, 0xFFF1, 0x20, null)))), new[] { 0xFFF0, 0xFFF1 } },
        {
            "format 4 through glyph ids, a 0 entry missing",
            FontBytes.WithCmap((0, 3, FontBytes.Format4((0x41, 0x41, 0, new[] { 3 }), (0x4E00, 0x4E02, 0, new[] { 5, 0, 7 })))),
            new[] { 0x41, 0x4E00, 0x4E02 }
        },
        { "format 12 beyond the basic plane", FontBytes.WithCmap((3, 10, FontBytes.Format12((0x1F355, 0x1F356, 9)))), new[] { 0x1F355, 0x1F356 } },
        { "format 12 group starting at glyph 0", FontBytes.WithCmap((0, 4, FontBytes.Format12((0x20, 0x21, 0)))), new[] { 0x21 } },
        {
            "subtables of both formats join, non-Unicode ones are ignored",
            FontBytes.WithCmap(
                (1, 0, FontBytes.Format4((0x61, 0x62, 1, null))),
                (3, 1, FontBytes.Format4((0x41, 0x41, 1, null))),
                (3, 10, FontBytes.Format12((0x41, 0x42, 2), (0x20B5, 0x20B5, 4)))),
            new[] { 0x41, 0x42, 0x20B5 }
        },
    };

    [Theory]
    [MemberData(nameof(Fonts))]
    public void Codepoints_are_those_mapped_to_a_real_glyph(string fixture, byte[] font, int[] expected)
    {
        // SequenceEqual also compares order and count, so the result must be ascending and list
        // 0x41 once even when two subtables map it.
        Assert.True(expected.SequenceEqual(CmapReader.ReadCodepoints(font)), fixture);
    }

    /// <summary>
    /// The cut at 40 bytes keeps the 28-byte font header and the 12 bytes of cmap header and
    /// record, so the record points at a subtable that is gone. The last case ends one past
    /// 0x10FFFF, the highest Unicode codepoint.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenFonts => new()
    {
        { "a collection", FontBytes.Sfnt(0x74746366, "cmap", new byte[4]) },
        { "no cmap table", FontBytes.Sfnt(0x00010000, "glyf", new byte[4]) },
        { "cut inside the cmap", FontBytes.WithCmap((3, 1, FontBytes.Format4((0x41, 0x43, 1, null))))[..40] },
        { "group past Unicode", FontBytes.WithCmap((3, 10, FontBytes.Format12((0x10FFFF, 0x110000, 1)))) },
    };

    [Theory]
    [MemberData(nameof(BrokenFonts))]
    public void Broken_fonts_are_refused_with_a_reason(string fixture, byte[] font)
    {
        // Throws accepts exactly InvalidDataException, so an index or range error escaping from
        // the reader fails the test.
        var error = Assert.Throws<InvalidDataException>(() => CmapReader.ReadCodepoints(font));
        Assert.False(string.IsNullOrEmpty(error.Message), fixture);
    }
}
