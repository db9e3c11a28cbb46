/*
 * Boots the whole game through BootRoad rather than a stretch fixture, runs it to cooking and then
 * reads the live managers, so it checks that the stretch phase, dough, judge button and hint are
 * wired together in the real kitchen.
 */
using Dravon;
using Game.Tests.Road;
using Pizza;

namespace Game.Tests.Stretch;

public class KitchenStretchTests
{
    [Fact]
    public void The_first_pizza_of_the_kitchen_starts_with_the_stretch_of_a_fresh_dough_and_a_grey_next_button()
    {
        using var road = new BootRoad();
        Assert.True(road.RunToCooking());
        road.Host.Step(90);

        var phases = PhaseManager.Instance!;
        var stretch = Assert.IsType<StretchPhase>(phases.CurrentPhase);
        Assert.True(stretch.isMyPhase);
        var dough = Assert.IsType<NeoDough>(CookingManager.Current!.MyDough);
        Assert.Equal(Vector3.Zero, dough.transform.position);
        // One centre vertex plus 15 rings of 40: 1 + 15 * 40 = 601.
        Assert.Equal(601, dough.DisplacedVerts.Length);
        Assert.True(stretch.nextButton.gameObject.activeInHierarchy);
        Assert.False(stretch.nextButton.MyImage!.raycastTarget);
        Assert.True(stretch.operation.showTutorial);
        // The loading screen logs its opening as an error; nothing else may.
        Assert.Empty(road.Host.Errors.FindAll(line => line != LoadingScene.Opened));
    }
}
