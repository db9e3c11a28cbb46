using Dravon;
using Kestrix;
using Pizza;

namespace Game.Tests.Services.Saves;

/// <summary>Saved records that read but hold what the game no longer knows: a field of the wrong kind, a skin the table lost.</summary>
public sealed class SavedRecordBootTests
{
    [Fact]
    public void A_day_record_field_of_the_wrong_kind_reads_as_its_default_with_a_warning_naming_it()
    {
        using var save = new SavedKitchen();
        save.Run.Restart();
        IOUtility.EncryptedPrefs.SaveEncryptedString(ThisStageManager.DateDataKey, "{\"currentDate\":\"four\",\"stageIndex\":0}");

        Assert.True(save.Boot(restart: false));
        Assert.Equal((0, SavedKitchen.Served), (SavedKitchen.Read().Day, SavedKitchen.Read().Served));
        Assert.Single(save.Run.Logs, line => line == "Saved field 'currentDate' of DateData holds the wrong kind of value; it keeps its default.");
        Assert.Empty(save.Errors);
    }

    [Theory]
    [InlineData(SkinGroup.Box, 7)]
    [InlineData(SkinGroup.Paddle, 42)]
    public void An_unknown_saved_skin_reads_as_the_groups_default_with_one_warning_and_the_kitchen_shows_it(SkinGroup group, int unknown)
    {
        using var save = new SavedKitchen();
        save.Run.Restart();
        IOUtility.EncryptedPrefs.SaveEncryptedObject(SkinDataManager.KeyPrefix + group, new SkinData(group, unknown, 0));

        Assert.True(save.Boot(restart: false));
        var skins = SkinDataManager.Instance!;
        Assert.Equal(0, skins.CurrentSkinDict![group].skinId);
        Assert.NotNull(skins.GetCurrentSkin(group));
        // Every box of the shelf and the paddle were made from the default skin, with no error.
        save.Run.Host.Engine.Step(30);
        Assert.Single(save.Run.Logs, line => line == $"Saved {group} skin {unknown} is not in the skin table; the group's default skin is used.");
        Assert.Empty(save.Errors);
        var shelf = ((ThisStageManager)StageManager.Instance!).MyBoxShelf!;
        Assert.True(shelf.BoxCount > 0);
    }
}
