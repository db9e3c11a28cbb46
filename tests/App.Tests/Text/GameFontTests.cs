/*
 * Compares the font file at TextFont.DefaultPath with the characters that ShownCharacters gathers
 * from the repository, and tests that gathering too. The first test reports gathered code points
 * that the font does not hold. The theories pin down Collect, Take and Literals, because a
 * character they dropped would never be reported as missing.
 */
using System.IO;
using System.Linq;
using App.Tests.Support;
using Engine.RaylibBackend;

namespace App.Tests.Text;

public class GameFontTests
{
    [Fact]
    public void Every_character_the_game_shows_is_in_the_font()
    {
        var held = new HashSet<int>(CmapReader.ReadCodepoints(File.ReadAllBytes(TextFont.DefaultPath)));
        var missing = ShownCharacters.Collect(Repository.Root).Where(c => !held.Contains(c)).ToList();
        Assert.True(missing.Count == 0,
            "The font lacks " + string.Join(" ", missing.Select(c => $"U+{c:X4} {char.ConvertFromUtf32(c)}")) + "; run tools/make-font.sh.");
    }

    [Theory]
    [InlineData(" ")]
    [InlineData("，。！？：；（）、“”《》…—～")]
    [InlineData("₵★")]
    public void Fixed_marks_are_among_the_characters_shown(string marks)
    {
        var shown = ShownCharacters.Collect(Repository.Root);
        // Runes are whole code points, so a surrogate pair is looked up as one value, as Collect
        // stores it.
        Assert.All(marks.EnumerateRunes(), rune => Assert.Contains(rune.Value, shown));
    }

    [Theory]
    [InlineData("a\tb\r\n", "ab")]
    [InlineData("\uFEFF价\u200D格", "价格")]
    [InlineData("🍕 ₵", "🍕 ₵")]
    public void Control_and_format_characters_are_not_shown(string text, string shown)
    {
        var found = new SortedSet<int>();
        ShownCharacters.Take(text, found);
        // The set enumerates in ascending order, so the expected runes are sorted too: "🍕 ₵"
        // becomes U+0020, U+20B5, U+1F355.
        Assert.Equal(shown.EnumerateRunes().Select(r => r.Value).Order(), found);
    }

    [Theory]
    [InlineData("// 注释\nvar s = \"价格\";", "价格")]
    [InlineData("/* × → */ char c = '★';", "★")]
    [InlineData("var a = \"引号\\\"内\"; // ±", "引号\"内")]
    [InlineData("var v = @\"C:\\路径\"\"\";", "C:\\路径\"")]
    [InlineData("var r = \"\"\"原始 \"文本\" \"\"\";", "原始 \"文本\" ")]
    [InlineData("var e = \"\"; var u = \"₵\";", "₵")]
    public void Only_the_literals_of_source_code_are_shown(string source, string literals)
    {
        // Literals joins the contents without a separator, so an empty literal leaves no trace.
        Assert.Equal(literals, ShownCharacters.Literals(source));
    }

    [Fact]
    public void The_font_ships_with_its_licence()
    {
        string licence = Path.Combine(Path.GetDirectoryName(TextFont.DefaultPath)!, "NotoSansCJK-LICENSE.txt");
        Assert.Contains("SIL OPEN FONT LICENSE Version 1.1", File.ReadAllText(licence));
    }
}
