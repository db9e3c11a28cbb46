/*
 * Checks which model a new paddle wears and what UpdateSkin does to that model and to the saved
 * record. Each test opens a ServicesHost, then builds a PaddleFixture whose table maps skin ids to
 * prefabs. The record "SkinData_Paddle" is written before the paddle exists in one test and read
 * back after a change in the other.
 */
using Kestrix;
using Pizza;

namespace Game.Tests.Bake;

public class PaddleSkinTests
{
    /// <summary>
    /// The fallback looks for id 0, not for the first entry: with 5 saved, { 3, 0 } gives Paddle0
    /// and { 3, 4 } gives no model.
    /// </summary>
    public static TheoryData<int?, int[]?, string?> Saved => new()
    {
        // saved paddle skin (null: none saved), ids of the paddle table (null: empty), model worn
        { null, new[] { 0, 1, 2 }, "Paddle0" },
        { 2, new[] { 0, 1, 2 }, "Paddle2" },
        { 5, new[] { 0, 1, 2 }, "Paddle0" },
        { 5, new[] { 3, 0 }, "Paddle0" },
        { 5, new[] { 3, 4 }, null },
        { null, null, null },
    };

    [Theory]
    [MemberData(nameof(Saved))]
    public void Paddle_wears_the_saved_skin_and_falls_back_to_skin_0_when_the_table_lost_it(int? saved, int[]? table, string? model)
    {
        using var host = new ServicesHost();
        // Must precede the fixture, whose constructor already activates the paddle.
        if (saved is int id) IOUtility.EncryptedPrefs.SaveEncryptedObject("SkinData_Paddle", new SkinData(SkinGroup.Paddle, id, 0));

        var kitchen = new PaddleFixture(table);

        var worn = kitchen.Paddle.MyModel;
        Assert.Equal(model, worn ? worn!.name : null);
        if (!worn) return;
        Assert.Same(kitchen.Paddle.transform, worn!.parent);
        Assert.Equal(Vector3.Zero, worn.localPosition);
        Assert.Equal(Quaternion.Identity, worn.localRotation);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 0)]
    public void A_new_skin_replaces_the_model_even_when_it_is_the_one_worn_and_is_saved(int worn, int chosen)
    {
        using var host = new ServicesHost();
        var kitchen = new PaddleFixture(new[] { 0, 1 });
        // Under a parent of scale 2, a model that kept its world size would end with local scale
        // 0.5 instead of one.
        kitchen.Paddle.transform.localScale = new Vector3(2f, 2f, 2f);
        var old = kitchen.Paddle.MyModel!;
        Assert.Equal("Paddle" + worn, old.name);

        kitchen.Paddle.UpdateSkin(kitchen.Skins[chosen], chosen);

        Assert.False(old);
        var model = kitchen.Paddle.MyModel!;
        Assert.Equal("Paddle" + chosen, model.name);
        Assert.Same(kitchen.Paddle.transform, model.parent);
        Assert.Equal(Vector3.One, model.localScale);
        var record = IOUtility.EncryptedPrefs.LoadEncryptedObject<SkinData>("SkinData_Paddle");
        // Nothing was saved beforehand, so choosing the worn id replaces the model but leaves no
        // record.
        if (chosen == worn) Assert.Null(record);
        else Assert.Equal((SkinGroup.Paddle, chosen, 0), (record!.groupType, record.skinId, record.colorId));
    }
}
