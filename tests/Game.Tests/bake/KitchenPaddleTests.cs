/*
 * Loads the real cooking scene and checks the paddle in it: its model, layer, resting place and
 * handle. A second test checks the skin table that the saved id is looked up in.
 */
using Content;
using Kestrix;
using Pizza;

namespace Game.Tests.Bake;

public class KitchenPaddleTests
{
    /// <summary>
    /// Id 6 is in the table. With nothing saved, or with 42, which is outside the ids 0 to 7, the
    /// first skin has to be worn.
    /// </summary>
    [Theory]
    [InlineData(null, "PaddleOak")]
    [InlineData(6, "PaddleGold")]
    [InlineData(42, "PaddleOak")]
    public void Kitchen_paddle_rests_on_its_layer_wearing_the_saved_skin_or_the_first(int? saved, string model)
    {
        using var services = new ServicesHost();
        // The skin is saved before the scene loads, so the paddle can find it while being set up.
        if (saved is int id) IOUtility.EncryptedPrefs.SaveEncryptedObject("SkinData_Paddle", new SkinData(SkinGroup.Paddle, id, 0));
        SceneCatalog.Register();

        services.Engine.LoadScene(CookingScene.Name);
        services.Engine.Step();

        var paddle = Object.FindObjectOfType<PizzaMover>()!;
        Assert.Equal(model, paddle.MyModel!.name);
        Assert.Equal(MoverHandle.PaddleLayer, LayerMask.LayerToName(paddle.gameObject.layer));
        Assert.Equal(PaddleBuilder.Rest, paddle.MyWorldPos);
        Assert.True(paddle.MyHandle);
        Assert.Empty(services.Engine.Errors);
    }

    [Fact]
    public void Paddle_skin_table_numbers_its_eight_skins_in_order_each_with_a_model()
    {
        var table = PaddleSkins.Table().skinList;

        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 6, 7 }, table.ConvertAll(info => info.id));
        Assert.All(table, info => Assert.Single(info.skins));
    }
}
