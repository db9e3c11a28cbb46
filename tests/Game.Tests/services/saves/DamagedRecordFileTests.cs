using System.IO;
using System.Text;
using Kestrix;

namespace Game.Tests.Services.Saves;

/// <summary>
/// A record file of the object storage (here the score book of the first hundred pizzas) that
/// does not read: the kitchen still boots to an order, the book reads as empty with one warning,
/// and the file is never written over: the next save keeps it aside, byte for byte.
/// </summary>
public sealed class DamagedRecordFileTests
{
    const string ScoreFile = "Normal.Normal.Til0";

    public static TheoryData<string> Damages => new() { "cut at 0.5", "flip at 0.3", "empty", "plain text", "a folder in its place" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_record_file_that_does_not_read_is_kept_aside_before_the_next_save(string damage)
    {
        using var save = new SavedKitchen();
        string path = Path.Combine(save.Folder, ObjectStorage.DefaultDirName, ScoreFile);
        byte[] whole = File.ReadAllBytes(path);
        byte[] damaged = damage switch
        {
            "cut at 0.5" => whole[..(whole.Length / 2)],
            "flip at 0.3" => Flipped(whole, whole.Length * 3 / 10),
            "empty" => [],
            "plain text" => Encoding.UTF8.GetBytes("{\"keys\":[\"9\"],\"values\":[\"{}\"]}"),
            _ => [],
        };
        if (damage == "a folder in its place")
        {
            File.Delete(path);
            Directory.CreateDirectory(path);
        }
        else File.WriteAllBytes(path, damaged);

        Assert.True(save.Boot(), "the kitchen never reached an order");
        Assert.Null(StageScoreManager.Default.GetScoreSet(SavedKitchen.Served - 1));
        Assert.Single(save.Run.Logs, line => line.Contains(ScoreFile, StringComparison.Ordinal));
        Assert.Empty(save.Errors);

        // The next pizza's record is the first save of the book.
        StageScoreManager.Default.Success(SavedKitchen.Served, 2, 0);
        string[] aside = Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!, ScoreFile + Engine.SavedFiles.AsideInfix + "*");
        Assert.Single(aside);
        if (damage == "a folder in its place") Assert.True(Directory.Exists(aside[0]));
        else Assert.Equal(damaged, File.ReadAllBytes(aside[0]));
        Assert.True(save.Boot());
        Assert.Equal(2, StageScoreManager.Default.GetScoreSet(SavedKitchen.Served)!.bestScore);
    }

    static byte[] Flipped(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        copy[at] ^= 0xFF;
        return copy;
    }
}
