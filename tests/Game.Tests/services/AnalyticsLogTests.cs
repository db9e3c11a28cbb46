/*
 * Checks the two places where AnalyticsLog.Record keeps a line: the Lines list in memory and a
 * file in the engine's data directory. Each test creates a ServicesHost first, because the file's
 * directory belongs to its engine.
 */
using System.IO;
using Platform.Desktop;

namespace Game.Tests.Services;

/// <summary>The analytics stand-in stays bounded however long the game runs: a fixed number of lines in memory, a log file rolled over at a fixed size.</summary>
public sealed class AnalyticsLogTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(AnalyticsLog.MaxLines, AnalyticsLog.MaxLines)]
    [InlineData(AnalyticsLog.MaxLines + 5, AnalyticsLog.MaxLines)]
    [InlineData(3 * AnalyticsLog.MaxLines, AnalyticsLog.MaxLines)]
    public void Memory_keeps_the_latest_lines_up_to_the_bound(int recorded, int kept)
    {
        using var host = new ServicesHost();
        var log = new AnalyticsLog();
        for (int i = 0; i < recorded; i++) log.Record("event", [i]);

        Assert.Equal(kept, log.Lines.Count);
        // The difference is the number of lines dropped from the front: with five more than the
        // bound, the oldest one left is "event 5".
        Assert.Equal("event " + (recorded - kept), log.Lines[0]);
        Assert.Equal("event " + (recorded - 1), log.Lines[^1]);
    }

    [Fact]
    public void The_file_rolls_over_once_it_reaches_its_size_and_the_roll_before_is_replaced()
    {
        using var host = new ServicesHost();
        string path = Path.Combine(host.Engine.DataDirectoryPath, AnalyticsLog.FileName);
        string rolled = path + AnalyticsLog.RolledSuffix;
        var log = new AnalyticsLog();
        File.WriteAllText(rolled, "the roll before\n");
        // Fills the file to exactly its limit, as each character and the newline take one byte.
        File.WriteAllText(path, new string('x', (int)AnalyticsLog.MaxFileBytes - 1) + "\n");

        log.Record("after", ["the", "roll"]);
        log.Record("and", ["on"]);

        // The full file was moved whole, before the new line was written, over the short earlier
        // roll. The second Record then appends without rolling again.
        Assert.Equal(AnalyticsLog.MaxFileBytes, new FileInfo(rolled).Length);
        Assert.Equal("after the roll\nand on\n", File.ReadAllText(path));
    }

    [Fact]
    public void Below_its_size_the_file_grows_line_by_line()
    {
        using var host = new ServicesHost();
        string path = Path.Combine(host.Engine.DataDirectoryPath, AnalyticsLog.FileName);
        var log = new AnalyticsLog();
        // An event without arguments is written as its bare name, with no trailing space.
        log.Record("one", []);
        log.Record("two", [2]);

        Assert.Equal("one\ntwo 2\n", File.ReadAllText(path));
        Assert.False(File.Exists(path + AnalyticsLog.RolledSuffix));
    }
}
