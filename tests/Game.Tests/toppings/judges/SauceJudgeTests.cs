/*
 * Checks SauceJudge, which puts points on the dough, counts them down as sauce reaches them and
 * ends the step once the covered share rounds to 100 %. Most tests call OnSpreadCallback
 * themselves, one call per point hit, while one moves a tagged collider over the dough to go
 * through the triggers. The points come from a shared pool, so Hide has to give them back before
 * the next showing or the stretch uses them.
 */
using Pizza;

namespace Game.Tests.Toppings.Judges;

public sealed class SauceJudgeTests
{
    /// <summary>
    /// The number of points a showing puts on this dough. The hit counts in the tests are reckoned
    /// from it.
    /// </summary>
    const int Points = 401;

    // The share rounds to a whole percent, halves to even: two of 401 left give 99.50 %, which
    // rounds to 100; three give 99.25 %. A showing without points counts as covered.
    [Theory]
    [InlineData(401, 401, 0f)]
    [InlineData(201, 401, 200f / 401f)]
    [InlineData(3, 401, 398f / 401f)]
    [InlineData(2, 401, 1f)]
    [InlineData(0, 401, 1f)]
    [InlineData(1, 100, 0.99f)]
    [InlineData(0, 0, 1f)]
    public void Coverage_is_the_share_of_points_hit_and_counts_as_full_once_it_rounds_to_100(int remain, int max, float rate)
    {
        Assert.Equal(rate, SauceJudge.CoveredRate(remain, max), 5);
    }

    [Fact]
    public void A_showing_outlines_the_inner_three_quarters_and_puts_a_point_on_every_vertex_inside_it()
    {
        using var kitchen = new JudgeKitchen();
        var (judge, _) = kitchen.Show<SauceJudge>(ToppingType.TomatoSauce, Outline);
        var inner = kitchen.Dough.GetMiniMesh(0.75f, true, 0f).vertices;

        Assert.Equal((Points, Points), (judge.MaxPointCount, judge.RemainPointCount));
        Assert.Equal(Points, JudgeKitchen.JudgePointsOn());
        var line = judge.lineRenderer!;
        Assert.True(line.enabled);
        Assert.Equal(40, line.positionCount);
        // The outline runs backwards through the inner mesh's last 40 vertices: position 0 is the
        // last vertex and position 39 the fortieth from the end.
        Assert.Equal(inner[^1], line.GetPosition(0));
        Assert.Equal(inner[^40], line.GetPosition(39));
        Assert.Equal(new Vector3(0f, 0.02f, 0f), judge.transform.localPosition);
    }

    [Fact]
    public void The_step_ends_once_at_two_points_left_and_a_second_showing_counts_afresh_with_its_outline_shown()
    {
        using var kitchen = new JudgeKitchen();
        var (judge, tool) = kitchen.Show<SauceJudge>(ToppingType.TomatoSauce, Outline);
        // These 398 hits leave three points, or 99.25 %, which isn't enough. The next hit leaves
        // two, and the step ends.
        for (int hit = 0; hit < Points - 3; hit++) judge.OnSpreadCallback();
        Assert.Empty(kitchen.Finished);
        judge.OnSpreadCallback();
        Assert.Single(kitchen.Finished);

        judge.Hide();
        Assert.Equal(0, JudgeKitchen.JudgePointsOn());
        Assert.False(judge.lineRenderer!.enabled);
        // This showing would add -1 to the list if it finished, so a single entry afterwards shows
        // that the old hits weren't carried over.
        judge.Show(tool, () => kitchen.Finished.Add(-1));
        Assert.Equal((Points, Points), (judge.MaxPointCount, judge.RemainPointCount));
        Assert.Equal(Points, JudgeKitchen.JudgePointsOn());
        Assert.True(judge.lineRenderer.enabled);
        Assert.Single(kitchen.Finished);
    }

    [Fact]
    public void A_point_passed_by_the_spreaders_collider_reports_once()
    {
        using var kitchen = new JudgeKitchen();
        var (judge, _) = kitchen.Show<SauceJudge>(ToppingType.TomatoSauce, Outline);
        var spreader = new GameObject("Spreader") { tag = SauceJudge.SpreaderTag }.AddComponent<SphereCollider>();
        // The spreader's trigger is half a unit round and rides on the dough's surface.
        spreader.radius = 0.5f;
        spreader.isTrigger = true;
        spreader.transform.position = new Vector3(0f, 5f, 0f);
        // A frame passes with the spreader high above the dough, so the move to the centre vertex
        // makes it enter the points' triggers.
        kitchen.Host.Step();
        spreader.transform.position = kitchen.Dough.MyMesh.vertices[0];
        kitchen.Host.Step(3);
        int hit = Points - judge.RemainPointCount;
        // The centre and its nearest rings, not the whole dough.
        Assert.InRange(hit, 1, 81);
        // The spreader stays where it is for three more frames; the points it has already hit must
        // not count again.
        kitchen.Host.Step(3);
        Assert.Equal(Points - hit, judge.RemainPointCount);
    }

    [Fact]
    public void The_sauces_slim_points_go_back_to_their_authored_reach_when_the_stretch_arms_them_next()
    {
        using var kitchen = new JudgeKitchen();
        var (judge, _) = kitchen.Show<SauceJudge>(ToppingType.TomatoSauce, Outline);
        var pool = Dravon.ObjectPutter.Instance!.GetSpawner(Dravon.ObjectType.JudgePoint)!;
        var point = pool.GetCurrentActiveObjList()[0];
        // The sauce narrows the collider of a pooled point, and that change stays on the object
        // when it goes back. Init therefore has to restore the reach, or the next stretch would
        // work with points that are too slim.
        Assert.Equal(0.15f, point.GetComponent<CapsuleCollider>()!.radius);
        judge.Hide();
        var again = pool.Pop();
        again.GetComponent<JudgePoint>()!.Init(StretchJudgement.DoughTag, () => { });
        Assert.Equal(Content.JudgeTemplates.PointReach, again.GetComponent<CapsuleCollider>()!.radius);
    }

    // The hint shows with the judge and goes once more than 30 % is covered, or with the judge.
    [Theory]
    [InlineData(120, true, true)]
    [InlineData(121, true, false)]
    [InlineData(200, true, false)]
    [InlineData(50, false, false)]
    public void The_spreading_hint_shows_until_more_than_30_percent_is_covered_or_the_judge_is_hidden(int hits, bool stillShown, bool hintOn)
    {
        using var kitchen = new JudgeKitchen();
        var (judge, _) = kitchen.Show<SauceJudgeWithTutorial>(ToppingType.TomatoSauce, Outline);
        var hint = kitchen.Phases.tutorial_Spread!;
        Assert.True(judge.showing);
        Assert.True(hint.text.gameObject.activeSelf);
        // Of 401 points, 120 hits are 29.9 % and keep the hint, while 121 are 30.2 % and remove
        // it. In the last row 50 hits are only 12.5 %, so the hint goes through Hide alone.
        for (int hit = 0; hit < hits; hit++) judge.OnSpreadCallback();
        if (!stillShown) judge.Hide();
        Assert.Equal(hintOn, judge.showing);
        Assert.Equal(hintOn, hint.text.gameObject.activeSelf);
    }

    /// <summary>
    /// Passed as the author callback, which JudgeKitchen.Show runs before the judge is shown, so
    /// the line renderer exists by the time the outline is drawn.
    /// </summary>
    static void Outline(SauceJudge judge) => judge.gameObject.AddComponent<LineRenderer>().sharedMaterial = new Material("Unlit");
}
