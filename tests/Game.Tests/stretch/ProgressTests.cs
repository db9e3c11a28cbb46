/*
 * Follows a judge point from being armed to being spent, and the share the judge reports for it.
 * The tests call OnTriggerEnter themselves and never step the host, so the results do not depend
 * on physics. JudgeFixture collects each report in Reports, in the order the points were reached.
 */
using Dravon;
using Pizza;

namespace Game.Tests.Stretch;

public class ProgressTests
{
    /// <summary>A collider with the tag given, standing where a point can feel it.</summary>
    static Collider Toucher(string tag)
    {
        // Where it stands does not matter, because the tests hand it straight to the points; only
        // its tag is read back.
        var toucher = new GameObject("toucher") { tag = tag }.AddComponent<SphereCollider>();
        return toucher;
    }

    public static TheoryData<string, int, int> Outlines => new()
    {
        // customer outline, judge points, the point whose report first passes a fifth
        { "Circle", 70, 15 },
        { "Square", 88, 18 },
        { "Rectangle", 88, 18 },
        { "Heart", 210, 43 },
    };

    [Theory]
    [MemberData(nameof(Outlines))]
    public void Each_point_reached_reports_the_share_reached_so_far_once(string shape, int points, int firstPastAFifth)
    {
        using var scene = new JudgeFixture();
        scene.Customer(OrderType.Single, Enum.Parse<DoughShape>(shape));
        scene.Prepare();
        var dough = Toucher(StretchJudgement.DoughTag);
        var armed = scene.ArmedPoints();
        Assert.Equal(points, armed.Count);

        // ArmedPoints returns a list of its own, so points that leave the pool's active list while
        // being hit do not disturb this loop.
        foreach (var point in armed)
        {
            point.OnTriggerEnter(dough);
            // Reached again: it is spent and stays quiet.
            point.OnTriggerEnter(dough);
        }

        Assert.Equal(points, scene.Reports.Count);
        for (int i = 0; i < points; i++) Assert.Equal((i + 1f) / points, scene.Reports[i], 1e-6f);
        // FindIndex counts from zero, so one is added to get the number of points reached: 43 of
        // 210 is the first above 0.2, as 42 is exactly a fifth.
        Assert.Equal(firstPastAFifth, scene.Reports.FindIndex(rate => rate > 0.2f) + 1);
        Assert.Equal(1f, scene.Reports[^1]);
        Assert.Equal(0, scene.Judge.RemainPointCount);
        Assert.Empty(scene.ArmedPoints());
    }

    [Fact]
    public void A_set_hold_flag_stops_the_reports()
    {
        using var scene = new JudgeFixture();
        scene.Prepare();
        scene.Judge.isJudged = true;
        foreach (var point in scene.ArmedPoints()) point.OnTriggerEnter(Toucher(StretchJudgement.DoughTag));
        Assert.Empty(scene.Reports);
        // The flag holds back the count as well as the report: all 70 points are still open after
        // each was touched.
        Assert.Equal(70, scene.Judge.RemainPointCount);
    }

    public static TheoryData<string, string, bool, bool> Contacts => new()
    {
        // the entering collider's tag, whether the point has a callback: whether it fires
        { "the armed tag", StretchJudgement.DoughTag, true, true },
        { "another tag", "SauceSpreader", true, false },
        { "untagged", "Untagged", true, false },
        { "the armed tag but no callback", StretchJudgement.DoughTag, false, false },
    };

    [Theory]
    [MemberData(nameof(Contacts))]
    public void A_point_fires_once_for_its_tag_and_otherwise_stays_armed(string who, string tag, bool withCallback, bool fires)
    {
        using var scene = new JudgeFixture();
        var point = scene.Putter.PutObject(SpawnerType.MapObject, ObjectType.JudgePoint, false)!.GetComponent<JudgePoint>()!;
        int calls = 0;
        point.Init(StretchJudgement.DoughTag, () => calls++);
        // Init has just set the callback, so it is taken away again to get a point that is armed
        // but has nothing to call.
        if (!withCallback) point.onHitAction = null;
        point.Activate();

        point.OnTriggerEnter(Toucher(tag));

        Assert.True((fires ? 1 : 0) == calls, who);
        // Firing spends the point: it is switched off, its collider is disabled and its callback
        // is dropped. A wrong tag or a missing callback leaves it switched on.
        Assert.Equal(!fires, point.gameObject.activeSelf);
        Assert.Equal(!fires, point.GetComponent<Collider>()!.enabled);
        Assert.Equal(withCallback && !fires, point.onHitAction != null);
    }
}
