/*
 * Checks that a dough cloned from the template carries what the bake needs: the colours, the two
 * curves, the baked material and the three effects. The clone is examined, not the template,
 * because references have to survive the copying.
 */
using Content;
using Pizza;

namespace Game.Tests.Bake;

public class DoughDressingTests
{
    [Fact]
    public void Dough_template_comes_dressed_for_the_oven_with_its_colours_curves_smoke_puff_and_steam()
    {
        using var host = new ServicesHost();

        var dough = Object.Instantiate<NeoDough>(DoughTemplate.Make())!;

        var baker = dough.GetComponent<DoughBaker>()!;
        Assert.Equal(BakeLook.Baked, baker.bakedColor);
        Assert.Equal(BakeLook.Roasted, baker.roastedColor);
        Assert.Equal(BakeLook.MoreRoasted, baker.moreRoastedColor);
        Assert.Equal(BakeLook.Burnt, baker.burntColor);
        Assert.NotNull(baker.bakeColorCurve);
        Assert.True(baker.bakedMat);
        // The pop ends where it began, so the dough keeps its size.
        Assert.Equal(0f, baker.scaleCurve!.Evaluate(1f), 1e-4f);
        foreach (var effect in new[] { baker.firstBakeSmokeEffect, baker.lastBakeSmokeEffect, dough.steamEffect })
        {
            Assert.True(effect && effect!.MyEffect != null, "effect bound to its system");
            // The effect must hang on this clone; a reference left on the template would play its
            // smoke somewhere else. It also has to be silent until the bake starts it.
            Assert.Same(dough.transform, effect!.transform.parent);
            Assert.False(effect.MyEffect!.isPlaying);
        }
    }
}
