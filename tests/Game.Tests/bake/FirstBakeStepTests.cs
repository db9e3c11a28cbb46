/*
 * Covers the first bake step, which comes at 23 percent of the bake duration. The tests prepare a
 * fixture dough, run the bake to just before or after that moment, and look at the toppings'
 * calls, the smoke, the pop and the projectors. Cheese has to be on the dough before Prepare for
 * the projector to be switched on.
 */
using Game.Tests.Dough;
using Game.Tests.Framework.World;
using Pizza;

namespace Game.Tests.Bake;

public class FirstBakeStepTests
{
    /// <summary>
    /// The step falls at 0.23 * 7.5 = 1.725 s and at 0.23 * 6.5 = 1.495 s, so each pair of times
    /// lies closely around it.
    /// </summary>
    public static TheoryData<float, float, bool> Moments => new()
    {
        // bake duration, bake time reached, whether the first step (23 % of the duration) came
        { 7.5f, 1.70f, false },
        { 7.5f, 1.75f, true },
        { 6.5f, 1.47f, false },
        { 6.5f, 1.52f, true },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void At_23_percent_of_the_bake_the_toppings_bake_once_and_smoke_starts_and_then_they_bake_every_frame(float duration, float reached, bool stepped)
    {
        using var host = DoughFixture.Host();
        var bake = new BakeFixture(host);
        var spawner = bake.AddSpawner(3, 2f);
        bake.Dough.Putted(ToppingType.Cheese);
        var decal = DecalFixture(bake);
        bake.Prepare(duration);

        bake.Run(reached);

        Assert.Equal(stepped ? 1 : 0, bake.Baker.CurrentStep);
        Assert.Equal(stepped ? 1 : 0, spawner.Count("Bake"));
        Assert.Equal(stepped, spawner.Count("Bake frame") > 0);
        Assert.Equal(stepped, bake.FirstSmoke.MyEffect!.isPlaying);
        Assert.Equal(stepped, decal.enabled);
        // The entry just before the first frame call must be the single bake call, so the toppings
        // are baked once before they are updated frame by frame.
        if (stepped) Assert.Equal("Bake", spawner.Heard[spawner.Heard.IndexOf("Bake frame") - 1]);
    }

    [Fact]
    public void First_bake_step_pops_the_dough_along_the_pop_curve()
    {
        using var host = DoughFixture.Host();
        var bake = new BakeFixture(host);
        bake.Prepare();
        while (bake.Baker.CurrentStep == 0) bake.Frames(1);

        // The fixture's curve peaks halfway through the 0.25 s pop and comes back at its end.
        bake.Frames(6);
        Assert.Equal(1.3f, bake.Dough.transform.localScale.X, 0.02f);
        // Sixteen frames since the step are about 0.27 s, past the end of the 0.25 s pop, so the
        // size must be back to normal.
        bake.Frames(10);
        WorldFixture.Near(Vector3.One, bake.Dough.transform.localScale);
    }

    [Fact]
    public void A_dough_without_cheese_leaves_its_projectors_as_they_were()
    {
        using var host = DoughFixture.Host();
        var bake = new BakeFixture(host);
        var decal = DecalFixture(bake);
        var projector = ProjectorFixture(bake);
        bake.Prepare();

        // Three seconds are well past the first step, which would have switched the decal on had
        // there been cheese.
        bake.Run(3f);

        Assert.False(decal.enabled);
        Assert.False(projector.enabled);
    }

    static Projector DecalFixture(BakeFixture bake) => bake.Baker.decalProjector = Disabled("Decal");

    static Projector ProjectorFixture(BakeFixture bake) => bake.Baker.projector = Disabled("Projector");

    /// <summary>
    /// Makes a projector that is off, with a white material of its own, so that switching on and
    /// darkening both show. BurnTests uses it too.
    /// </summary>
    public static Projector Disabled(string name)
    {
        var projector = new GameObject(name).AddComponent<Projector>();
        projector.material = new Material("Decal") { color = Color.white };
        projector.enabled = false;
        return projector;
    }
}
