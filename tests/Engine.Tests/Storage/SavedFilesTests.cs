/*
 * Exercises saves carried out by a background writer, using one file in a records subfolder. Save
 * hands over bytes and insists that they are accepted, while Read goes through the store, which
 * has to wait for a pending write. Checks made with File bypass the store, so they follow a call
 * that must already have settled the disk. The store's state is static and is reset after each
 * test, before the folder is disposed.
 */
using System.IO;
using System.Text;

namespace Engine.Tests.Storage;

/// <summary>Saved files written on their background writers: the newest bytes land, reads and the end of the run wait for them, failures are said on the main thread.</summary>
public sealed class SavedFilesTests : IDisposable
{
    readonly TemporaryDataDirectory folder = new();
    readonly List<string> failures = new();

    public void Dispose()
    {
        SavedFiles.Reset();
        folder.Dispose();
    }

    string FilePath => Path.Combine(folder.Path, "records", "book");

    string TemporaryPath => Path.Combine(folder.Path, "records", ".book.tmp");

    void Save(string text) =>
        Assert.True(SavedFiles.WriteLater(FilePath, TemporaryPath, Encoding.UTF8.GetBytes(text), e => failures.Add(e.GetType().Name)));

    string Read()
    {
        Assert.Equal(SavedFileRead.Read, SavedFiles.TryRead(FilePath, out byte[] bytes));
        return Encoding.UTF8.GetString(bytes);
    }

    [Theory]
    [InlineData("flush")]
    [InlineData("quit")]
    [InlineData("read")]
    public void The_newest_of_a_burst_of_saves_is_on_disk_once_flushed_quit_or_read(string end)
    {
        // These are 51 saves of one path in quick succession. Older takes need not reach the disk,
        // but take 50 must be what remains.
        for (int i = 0; i <= 50; i++) Save("take " + i);

        switch (end)
        {
            case "flush": SavedFiles.Flush(); break;
            case "quit": Application.Quit(); Application.Reset(); break;
            case "read": Assert.Equal("take 50", Read()); break;
        }
        Assert.Equal("take 50", File.ReadAllText(FilePath));
        // A leftover temporary file would appear in this listing.
        Assert.Equal(["book"], Array.ConvertAll(Directory.GetFiles(Path.GetDirectoryName(FilePath)!), p => Path.GetFileName(p)));
        Assert.Empty(failures);
    }

    [Fact]
    public void A_write_now_of_the_same_file_lands_after_the_one_in_flight()
    {
        Save("later");
        // If the pending write landed last, the file would hold "later".
        Assert.True(SavedFiles.Write(FilePath, TemporaryPath, Encoding.UTF8.GetBytes("now")));
        Assert.Equal("now", File.ReadAllText(FilePath));
    }

    [Fact]
    public void A_failed_background_write_is_said_on_the_main_thread_and_keeps_the_previous_file()
    {
        Save("first");
        SavedFiles.Flush();
        // A folder where the temporary file goes: the next write cannot be made.
        Directory.CreateDirectory(Path.Combine(TemporaryPath, "inside"));
        // The save is still accepted, since the failure arises only when the writer runs; the
        // flush then brings it to the callback.
        Save("second");
        SavedFiles.Flush(FilePath);

        Assert.Equal(["UnauthorizedAccessException"], failures);
        Assert.Equal("first", Read());
        // A failure is reported once, so asking again adds nothing.
        SavedFiles.ReportFailures();
        Assert.Single(failures);
    }

    [Theory]
    [InlineData("written before")]
    [InlineData("in flight")]
    public void A_damaged_file_is_kept_aside_as_last_saved_before_the_call_returns(string damaged)
    {
        if (damaged == "in flight") Save("damaged");
        else
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            File.WriteAllText(FilePath, "damaged");
        }
        SavedFiles.MarkDamaged(FilePath);

        // The damaged copy must be aside when this returns, though the new bytes may still be
        // pending. In the in-flight case the earlier text has to land first, or there would be
        // nothing to set aside.
        Save("new");
        string aside = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(FilePath)!, "book" + SavedFiles.AsideInfix + "*"));
        Assert.Equal("damaged", File.ReadAllText(aside));
        Assert.Equal("new", Read());
    }

    [Fact]
    public void Nothing_is_taken_while_saving_is_off()
    {
        DataDirectory.StopSaving("a test");
        Assert.False(SavedFiles.WriteLater(FilePath, TemporaryPath, [1], e => failures.Add(e.Message)));
        SavedFiles.Flush();
        Assert.False(File.Exists(FilePath));
    }
}
