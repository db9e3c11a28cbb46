/*
 * Follows the colours of single dough vertices through the bake. Each test builds a dough in a
 * BakeFixture, changes curve or heights if it needs to, calls Prepare, advances the bake and
 * compares a vertex with a colour worked out by Color.Lerp. The centre and the rings differ only
 * in height, which decides how far a vertex goes from baked towards roasted.
 */
using Game.Tests.Dough;
using Pizza;

namespace Game.Tests.Bake;

public class BakedColourTests
{
    /// <summary>
    /// White to baked takes 120 frames, and the roasting runs over 72 frames from frame 121. Frame
    /// 157 is therefore 36 / 72, or half way, and frame 193 is the last of the way; after it the
    /// vertex rests on its target.
    /// </summary>
    public static TheoryData<int, int, int, float> Stages => new()
    {
        // ring (-1: the centre), frames baked, the colour stage expected (0: white to baked,
        // 1: baked to the roasted target, 2: on the target), the share of that stage's way
        { -1, 30, 0, 0.25f },
        { -1, 60, 0, 0.5f },
        { -1, 120, 0, 1f },
        { -1, 157, 1, 0.5f },
        { -1, 240, 2, 1f },
        { 5, 60, 0, 0.5f },
        { 5, 157, 1, 0.5f },
        { 5, 240, 2, 1f },
        { 9, 193, 1, 1f },
        { 9, 300, 2, 1f },
    };

    [Theory]
    [MemberData(nameof(Stages))]
    public void Dough_browns_from_white_to_baked_in_two_seconds_then_roasts_by_its_height_in_one_point_two(int ring, int frames, int stage, float share)
    {
        using var host = DoughFixture.Host();
        var bake = new BakeFixture(host);
        // Vertex 0 is the centre. On a ring, position 7 stands for the whole ring, since the
        // expected height depends on the ring alone.
        int vertex = ring < 0 ? 0 : BakeFixture.Vertex(ring, 7);
        float height = ring < 0 ? 1f : DoughFixture.RingHeight(ring);
        // Without a curve the roasted share is the height over the highest vertex, the centre's 1.
        Color target = Color.Lerp(BakeFixture.Baked, BakeFixture.Roasted, height);
        bake.Prepare();

        bake.Frames(frames);

        // Stage 2 shares the second formula because its share is 1, which gives the target itself.
        Color expected = stage == 0 ? Color.Lerp(Color.white, BakeFixture.Baked, share) : Color.Lerp(BakeFixture.Baked, target, share);
        BakeFixture.Near(expected, bake.ColourOf(vertex));
        Assert.Equal(stage, bake.Baker.BakeInfos[vertex].bakeColorPhase);
    }

    [Fact]
    public void Roasted_share_follows_the_colour_curve_of_the_height()
    {
        using var host = DoughFixture.Host();
        var bake = new BakeFixture(host);
        // Everything under 95 % of the highest vertex stays baked; above, it is fully roasted.
        bake.Baker.bakeColorCurve = new AnimationCurve(new Keyframe(0.95f, 0f, 0f, 0f), new Keyframe(0.9501f, 1f, 0f, 0f));
        bake.Prepare();

        // 240 frames lie past the end of the roasting at 193, so the vertices compared below have
        // reached their targets.
        bake.Frames(240);

        BakeFixture.Near(BakeFixture.Roasted, bake.ColourOf(0));
        BakeFixture.Near(BakeFixture.Roasted, bake.ColourOf(BakeFixture.Vertex(5, 3)));
        BakeFixture.Near(BakeFixture.Baked, bake.ColourOf(BakeFixture.Vertex(9, 3)));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    public void A_dough_with_no_vertex_above_the_table_bakes_without_roasting(float highest)
    {
        using var host = DoughFixture.Host();
        var bake = new BakeFixture(host);
        // The vertex and its recorded height are levelled together, and before Prepare, so the
        // bake finds no height above 0. Dividing by the highest would then mislead: 0 / 0 is no
        // number, and -0.5 / -0.5 would be 1, a full roast. The dough has to stay at the baked
        // colour instead.
        for (int i = 0; i < bake.Dough.MaxVertsCount; i++)
        {
            bake.Dough.Verts[i].Y = highest;
            bake.Dough.DisplacedVerts[i].currentHeight = highest;
        }
        bake.Prepare();

        bake.Frames(240);

        BakeFixture.Near(BakeFixture.Baked, bake.ColourOf(0));
        BakeFixture.Near(BakeFixture.Baked, bake.ColourOf(BakeFixture.Vertex(5, 0)));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void Colours_run_on_bake_time_so_the_time_scale_speeds_them_up(float timeScale)
    {
        using var host = DoughFixture.Host();
        var bake = new BakeFixture(host);
        bake.Prepare();

        // One second of bake time is half of the two seconds to baked, whatever the scale. The
        // wider tolerance allows for the different length of bake time that a frame covers at each
        // scale.
        bake.Run(1f, timeScale);

        BakeFixture.Near(Color.Lerp(Color.white, BakeFixture.Baked, 0.5f), bake.ColourOf(0), 5e-3f);
    }
}
