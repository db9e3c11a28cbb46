using App.Tests.Support;
using Content;
using Pizza;

namespace App.Tests.Toppings;

/// <summary>The offer of a special customer's locked topping in the real window: slid in at the right after 5 s.</summary>
public sealed class ToppingOfferWindowTests
{
    // The face's lower left, below the topping's picture and left of the film mark, once slid in.
    static readonly Vector2 FaceCorner = new(915f, PlaceScreenBuilder.OfferY + 25f);

    [Fact]
    public void The_offer_stands_slid_in_at_the_right_after_five_seconds()
    {
        var (image, result) = SceneShot.Run(TestToppingOfferScene.Name, 480, null);

        Assert.Null(ScreenPixels.Mismatch(image, FaceCorner, RewardButton.onColor));
        Assert.DoesNotContain("[exception]", result.Output + result.Errors);
    }
}
