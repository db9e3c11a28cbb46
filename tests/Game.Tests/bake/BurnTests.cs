/*
 * Covers what a burn does to the dough and when a full gauge leads to one. The tests bake a
 * fixture dough past its first step, then either fill the gauge and let the baker react, or call
 * ShowBurn directly as for a late take-out. Smoke, colours, quality and the toppings' calls are
 * read afterwards; AllGrey holds the shared check for burnt colours.
 */
using Game.Tests.Dough;
using Pizza;

namespace Game.Tests.Bake;

public class BurnTests
{
    /// <summary>
    /// The gauge counts as full from 0.999. That alone moves the baker to step 2; whether the pizza
    /// burns as well depends on the permission.
    /// </summary>
    public static TheoryData<bool, float, int, bool> FullGauge => new()
    {
        // burning allowed, gauge fill shown, bake step after, burnt
        { false, 0.998f, 1, false },
        { false, 0.999f, 2, false },
        { false, 1f, 2, false },
        { true, 0.998f, 1, false },
        { true, 0.999f, 2, true },
        { true, 1f, 2, true },
    };

    [Theory]
    [MemberData(nameof(FullGauge))]
    public void A_full_gauge_stops_the_colours_and_burns_the_pizza_only_when_burning_is_allowed(bool canBurn, float fill, int step, bool burnt)
    {
        using var host = DoughFixture.Host();
        var bake = new BakeFixture(host);
        var spawner = bake.AddSpawner(2, 1f);
        bake.Baker.CanBurn = canBurn;
        bake.Prepare();
        // At 2.5 s the first step has come and the roasting, which runs from 2 to 3.2 s, is under
        // way. Colours that stop now are stopped by the gauge and have not merely arrived.
        bake.Run(2.5f);
        float quality = bake.Dough.pizzaQuality;

        bake.Fill(fill);
        bake.Frames(1);
        // Taken one frame after the fill and compared 60 frames later: equal at step 2, different
        // while the bake goes on.
        Color[] after = bake.Dough.MyMesh.colors;
        bake.Frames(60);

        Assert.Equal(step, bake.Baker.CurrentStep);
        Assert.Equal(step == 2, after.AsSpan().SequenceEqual(bake.Dough.MyMesh.ColorData));
        Assert.Equal(burnt, bake.LastSmoke.MyEffect!.isPlaying);
        Assert.Equal(!burnt, bake.FirstSmoke.MyEffect!.isPlaying);
        // The gauge stays full for 61 frames, yet the toppings may hear of the burn only once, and
        // the quality may drop by 1 only once.
        Assert.Equal(burnt ? 1 : 0, spawner.Count("Burn"));
        Assert.Equal(burnt ? quality - 1f : quality, bake.Dough.pizzaQuality);
        // The rest of the burning frame may still drop a scorch target; the colours no longer move.
        if (burnt) AllGrey(bake, targetsToo: false);
    }

    [Fact]
    public void A_late_take_out_shows_the_burn_with_its_puff_pop_and_burnt_toppings()
    {
        using var host = DoughFixture.Host();
        var bake = new BakeFixture(host);
        var spawner = bake.AddSpawner(2, 1f);
        bake.Dough.Putted(ToppingType.Cheese);
        var projector = bake.Baker.projector = FirstBakeStepTests.Disabled("Projector");
        var decal = bake.Baker.decalProjector = FirstBakeStepTests.Disabled("Decal");
        // Held before the bake starts, because the burn has to darken a material of the
        // projector's own. The last check finds this one still white, so other users of it are not
        // darkened.
        var shared = projector.material!;
        bake.Prepare();
        bake.Run(3f);

        // The bake phase stops the bake clock after this.
        bake.Baker.ShowBurn(bake.Dough);
        host.Step(5);

        Assert.False(bake.FirstSmoke.MyEffect!.isPlaying);
        Assert.True(bake.LastSmoke.MyEffect!.isPlaying);
        // Five frames after the burn the pop is near its peak, so the dough must be visibly larger
        // than its normal size.
        Assert.True(bake.Dough.transform.localScale.X > 1.2f, $"scale {bake.Dough.transform.localScale}");
        Assert.Equal(1, spawner.Count("Burn"));
        Assert.Equal(-1f, bake.Dough.pizzaQuality);
        AllGrey(bake, targetsToo: true);
        Assert.False(decal.enabled);
        Assert.True(projector.enabled);
        Assert.Equal(new Color(0.2f, 0.2f, 0.2f, 1f), projector.material!.color);
        Assert.Equal(Color.white, shared.color);
    }

    [Fact]
    public void On_the_first_day_a_full_gauge_keeps_the_bake_going_without_burn_smoke()
    {
        using var host = DoughFixture.Host();
        var bake = new BakeFixture(host);
        bake.Prepare();
        bake.Run(7.5f);
        bake.Fill(1f);

        // Twelve more seconds with a full gauge give a delayed burn time to show itself.
        bake.Run(12f);

        Assert.Equal(2, bake.Baker.CurrentStep);
        Assert.False(bake.LastSmoke.MyEffect!.isPlaying);
        Assert.Equal(0f, bake.Dough.pizzaQuality);
        Color centre = bake.ColourOf(0);
        // Burnt vertices have equal channels between 0.1 and 0.3. Red above 0.4 and unlike blue
        // rules that out.
        Assert.True(centre.r > 0.4f && centre.r != centre.b, $"centre {centre}");
    }

    /// <summary>
    /// Passes when the vertices are opaque greys from 0.1 to 0.3. With targetsToo the baker's
    /// target colour must also equal the shown one, so no later frame would move it away from grey.
    /// </summary>
    static void AllGrey(BakeFixture bake, bool targetsToo)
    {
        ReadOnlySpan<Color> colours = bake.Dough.MyMesh.ColorData;
        for (int i = 0; i < colours.Length; i++)
        {
            Color c = colours[i];
            Assert.True(c.r >= 0.1f && c.r <= 0.3f && c.g == c.r && c.b == c.r && c.a == 1f, $"vertex {i}: {c}");
            if (targetsToo) Assert.Equal(c, bake.Baker.BakeInfos[i].idealColor);
        }
    }
}
