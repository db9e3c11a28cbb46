/*
 * Checks what a special customer brings when the queue prepares one, before its offer is shown: a
 * skin the player lacks, or a pizza from the menu of its kind. Take writes ownership straight into
 * the saved flags to set up what the player has. Both tests repeat the preparation in one kitchen
 * under six fixed seeds, so the rules must hold for different random draws and a failure can be
 * repeated.
 */
using Content;
using Pizza;

namespace Game.Tests.Customers;

/// <summary>What a special customer offers: the skin it may offer by what the player has, and the named pizza a chest customer or a VIP orders.</summary>
public sealed class HappeningPreparationTests
{
    // Paddle skins 6 and 7 are the sign-in calendar's; ids past the tables' ends change nothing.
    static void Take(SkinGroup group, int fromId = 0, int toId = 7)
    {
        for (int id = fromId; id <= toId; id++)
            Kestrix.IOUtility.EncryptedPrefs.SaveEncryptedBool(SkinDataManager.StateKey(group, id), true);
    }

    /// <summary>
    /// The third row leaves paddle skins 6 and 7 locked and still expects no customer: skins kept
    /// for the sign-in calendar do not count as something to offer.
    /// </summary>
    public static TheoryData<string, string> SkinChoices => new()
    {
        // what the player already has, which group the customer offers ("none": no skin customer comes)
        { "box skins", "Paddle" },
        { "paddle skins", "Box" },
        { "paddle skins but the sign-in ones, box skins", "none" },
        { "everything", "none" },
    };

    [Theory]
    [MemberData(nameof(SkinChoices))]
    public void A_skin_customer_offers_a_locked_skin_of_a_group_that_has_one(string owned, string offered)
    {
        using var kitchen = new HappeningKitchen(3);
        switch (owned)
        {
            case "box skins": Take(SkinGroup.Box); break;
            case "paddle skins": Take(SkinGroup.Paddle); break;
            case "paddle skins but the sign-in ones, box skins": Take(SkinGroup.Paddle, 0, 5); Take(SkinGroup.Box); break;
            default: Take(SkinGroup.Paddle); Take(SkinGroup.Box); break;
        }
        var skins = SkinDataManager.Instance!;
        for (int seed = 0; seed < 6; seed++)
        {
            Random.InitState(seed);
            // Noted before the try, because a preparation that fails must leave the current
            // customer in place.
            var before = kitchen.Queue.CurrentVisitor;
            bool came = kitchen.Queue.PrepareHappening(HappeningEvent.Skin);
            Assert.Equal(offered != "none", came);
            if (!came)
            {
                Assert.Same(before, kitchen.Queue.CurrentVisitor);
                continue;
            }
            var visitor = (HappeningVisitor)kitchen.Queue.CurrentVisitor!;
            Assert.Equal(offered, visitor.TargetSkinGroup.ToString());
            Assert.False(skins.IsUnlocked(visitor.TargetSkinGroup, visitor.TargetSkin!.id));
            // The offered skin's model stands on the customer's stand.
            Assert.Equal(1, visitor.skinPoint!.childCount - 1);
        }
    }

    [Theory]
    [InlineData(HappeningEvent.Chest)]
    [InlineData(HappeningEvent.Vip)]
    public void A_chest_customer_or_a_VIP_orders_every_topping_of_a_named_pizza_from_its_menu(HappeningEvent kind)
    {
        using var kitchen = new HappeningKitchen(3);
        var menu = kind == HappeningEvent.Chest ? RecipeTables.BuildChest() : RecipeTables.BuildNormal();
        var toppings = ToppingSystem.Instance!;
        for (int seed = 0; seed < 6; seed++)
        {
            Random.InitState(seed);
            Assert.True(kitchen.Queue.PrepareHappening(kind));
            var visitor = (HappeningVisitor)kitchen.Queue.CurrentVisitor!;
            var recipe = visitor.MyRecipe!;
            // The menu here is built separately from the kitchen's, so rows are matched by name
            // and price and not by reference.
            Assert.Contains(menu.recipeList, row => row.name == recipe.name && row.price == recipe.price);
            Assert.Equal(recipe.toppingList, visitor.OrderToppingList);
            // A special customer wishes for every ordered topping and for no group.
            Assert.False(visitor.CheckKeyGroups(ToppingGroup.Cheese));
            // A named pizza may hold one topping the player has not unlocked, but not two.
            Assert.True(visitor.LuckedToppingListInRecipe.Count <= 1);
            foreach (var locked in visitor.LuckedToppingListInRecipe)
            {
                Assert.Contains(locked, recipe.toppingList);
                Assert.False(toppings.IsUnlock(locked));
            }
            // CheckKeyTopping ticks a topping off as well as answering. The wishes must therefore
            // still be open before each call and be met only after the last: with three toppings,
            // IsPuttedKeyToppings is false three times and then true.
            foreach (var topping in recipe.toppingList)
            {
                Assert.False(visitor.IsPuttedKeyToppings());
                Assert.True(visitor.CheckKeyTopping(topping));
            }
            Assert.True(visitor.IsPuttedKeyToppings());
            // A Vip pays the recipe's own price. A chest customer pays the base reward and has
            // another reward besides.
            Assert.Equal(kind == HappeningEvent.Vip ? recipe.price : BaseVisitor.BasePizzaReward, visitor.GetPizzaReward());
            Assert.Equal(kind == HappeningEvent.Chest, visitor.HasAnotherReward());
            Assert.False(visitor.skinPoint!.gameObject.activeSelf);
            Assert.Equal(LayerMask.NameToLayer(BaseVisitor.VisitorLayerName), visitor.MyModel!.gameObject.layer);
        }
    }
}
