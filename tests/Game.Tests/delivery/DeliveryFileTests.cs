/*
 * Pins the text of the saved delivery file and what the map makes of a missing, damaged or
 * outdated one. The file holds the list twice, as JSON text inside a string and as a plain array,
 * and reading goes by the text. Files are put in place before OpenMap, because the map reads them
 * as it starts and writes its own version back. The tests then compare the hub's deliveries, the
 * logged warnings and the files on disk.
 */
using System.IO;
using Pizza.Delivery;

namespace Game.Tests.Delivery;

/// <summary>The delivery file as the map reads and writes it: missing, saved, damaged and stale.</summary>
public sealed class DeliveryFileTests
{
    /// <summary>
    /// The list is JSON within a JSON string, which is why its quotes are escaped once more than
    /// the others.
    /// </summary>
    const string EmptyFile = "{\"DeliveryDatasJson\":\"{\\\"target\\\":[]}\",\"DeliveryDatas\":[]}";

    [Fact]
    public void Without_a_file_the_map_is_empty_and_writes_one()
    {
        using var map = new DeliveryMapRun().OpenMap(2);
        Assert.Empty(map.Hub.Deliveries);
        Assert.All(map.Hub.motorbikes, bike => Assert.False(bike.gameObject.activeSelf));
        Assert.Equal(2, map.Hub.motorbikes.Count);
        Assert.Equal(EmptyFile, File.ReadAllText(map.FilePath));
        Assert.False(File.Exists(map.FilePath + DeliveryFile.TemporarySuffix));
    }

    [Fact]
    public void A_delivery_is_written_with_its_start_and_a_null_picture_and_read_from_the_list_text()
    {
        using var map = new DeliveryMapRun();
        map.SaveFile(map.Saved("house-4", 10));
        string text = File.ReadAllText(map.FilePath);
        // The clock stands at 10:00:00, so a start 10 seconds ago is written as 09:59:50, in both
        // copies of the list.
        Assert.Equal("{\"DeliveryDatasJson\":\"{\\\"target\\\":[{\\\"DeliveryStartDateTime\\\":\\\"2026/03/02 09:59:50\\\",\\\"TargetPizzaData\\\":{\\\"DistinationHouseIdentifier\\\":\\\"house-4\\\",\\\"OrderId\\\":0,\\\"IsMaked\\\":false,\\\"CustomerSprite\\\":null}}]}\","
            + "\"DeliveryDatas\":[{\"DeliveryStartDateTime\":\"2026/03/02 09:59:50\",\"TargetPizzaData\":{\"DistinationHouseIdentifier\":\"house-4\",\"OrderId\":0,\"IsMaked\":false,\"CustomerSprite\":null}}]}", text);
        // Only the list text is read back: an array that differs from it is ignored.
        File.WriteAllText(map.FilePath, text.Replace("\"DeliveryDatas\":[{\"DeliveryStartDateTime\":\"2026/03/02 09:59:50\"", "\"DeliveryDatas\":[{\"DeliveryStartDateTime\":\"2020/01/01 00:00:00\""));
        var read = DeliveryFile.Read(map.FilePath);
        Assert.Equal("2026/03/02 09:59:50", Assert.Single(read.DeliveryDatas).DeliveryStartDateTime);
    }

    /// <summary>
    /// The cases fail at different depths: no JSON at all, a sound outer object with a cut-off list
    /// text, an empty list text, an array in place of the object, and an empty file.
    /// </summary>
    public static TheoryData<string> Damaged => new()
    {
        "not json at all",
        "{\"DeliveryDatasJson\":\"[1,2\",\"DeliveryDatas\":[]}",
        "{\"DeliveryDatasJson\":\"\",\"DeliveryDatas\":[]}",
        "[]",
        "",
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_reads_as_no_deliveries_with_one_warning_and_is_kept_aside(string content)
    {
        using var map = new DeliveryMapRun();
        File.WriteAllText(map.FilePath, content);
        map.OpenMap(2);
        Assert.Empty(map.Hub.Deliveries);
        Assert.Equal(1, map.Warnings("is damaged"));
        // The name is matched with a wildcard because only its beginning is fixed. The player's
        // old content must survive there unchanged while a fresh empty file takes the usual name.
        var aside = Assert.Single(Directory.GetFiles(map.Host.DataDirectoryPath, "delivery_s.json" + SavedFiles.AsideInfix + "*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Equal(EmptyFile, File.ReadAllText(map.FilePath));
        Assert.Empty(map.Host.Errors);
    }

    [Fact]
    public void A_saved_house_the_map_no_longer_has_drops_its_delivery_with_a_warning()
    {
        using var map = new DeliveryMapRun();
        // The unknown house comes first, so the test also shows that dropping it does not stop the
        // entries after it from being read.
        map.SaveFile(map.Saved("house-9", 10), map.Saved("house-3", 10));
        map.OpenMap(2);
        var kept = Assert.Single(map.Hub.Deliveries);
        Assert.Equal("house-3", kept.TargetPizzaData.DistinationHouseIdentifier);
        Assert.Equal(1, map.Warnings("\"house-9\" is dropped"));
        Assert.DoesNotContain("house-9", File.ReadAllText(map.FilePath));
        Assert.Empty(map.Host.Errors);
    }
}
