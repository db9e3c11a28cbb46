using Content;
using Dravon;
using Pizza;

namespace Game.Tests.Stretch;

/// <summary>The judge against the kitchen's real dough: its casts find the outline, and its mesh sets the judge points off.</summary>
public class DoughReachTests
{
    const int Angles = 40;
    const int RimRing = 14;

    static NeoDough Dough() => Object.Instantiate(DoughTemplate.Make()).GetComponent<NeoDough>()!;

    [Theory]
    [InlineData("Circle", OrderType.Single)]
    [InlineData("none", OrderType.Size)]
    [InlineData("Square", OrderType.Single)]
    [InlineData("Rectangle", OrderType.Single)]
    [InlineData("Heart", OrderType.Single)]
    [InlineData("flag", OrderType.Single)]
    public void Every_one_of_the_doughs_casts_finds_the_outline(string outline, OrderType order)
    {
        using var scene = new JudgeFixture();
        GameData.isSucai = outline == "flag";
        if (outline is "none" or "flag") scene.Customer(order);
        else scene.Customer(order, Enum.Parse<DoughShape>(outline));
        scene.Prepare();
        var dough = Dough();
        dough.Prepare();

        for (int a = 0; a < Angles; a++)
        {
            // The rim of radius 1 aims at 1/1.1 of the way to where its cast met the outline.
            Vector3 aim = dough.DisplacedVerts[1 + a + RimRing * Angles].idealPos;
            var met = new Vector3(aim.X, 0f, aim.Z) * 1.1f;
            float nearest = float.PositiveInfinity;
            foreach (var part in scene.Judge.partsList) nearest = MathF.Min(nearest, Vector3.Distance(part.transform.position, met));
            Assert.True(nearest < 0.6f, $"{outline}: angle {a} met no outline part (aims at {aim})");
        }
    }

    // Near the heart's notch the outline runs so close to the centre that 65 % of the way out lies
    // within the fresh dough's reach; those points sit out beyond it instead.
    [Theory]
    [InlineData("Circle")]
    [InlineData("Square")]
    [InlineData("Rectangle")]
    [InlineData("Heart")]
    public void No_judge_point_fires_before_the_dough_is_stretched(string outline)
    {
        using var scene = new JudgeFixture();
        scene.Customer(OrderType.Single, Enum.Parse<DoughShape>(outline));
        scene.Prepare();
        int armed = scene.ArmedPoints().Count;
        var dough = Dough();
        dough.Prepare();
        scene.Host.Step(4);
        Assert.Empty(scene.Reports);
        Assert.Equal(armed, scene.ArmedPoints().Count);

        // Every point still fires once the dough covers the outline.
        Spread(dough, 6f);
        scene.Host.Step(4);
        Assert.Equal(armed, scene.Reports.Count);
    }

    static (JudgePoint point, List<string> heard) Point(JudgeFixture scene, float distance, float deg, List<string> heard)
    {
        var made = scene.Putter.PutObject(SpawnerType.MapObject, ObjectType.JudgePoint, false)!;
        float rad = deg * Mathf.Deg2Rad;
        made.position = new Vector3(MathF.Cos(rad), 0f, MathF.Sin(rad)) * distance;
        var point = made.GetComponent<JudgePoint>()!;
        string name = distance.ToString();
        point.Init(StretchJudgement.DoughTag, () => heard.Add(name));
        point.Activate();
        return (point, heard);
    }

    [Fact]
    public void A_point_fires_once_when_the_doughs_footprint_comes_within_its_reach()
    {
        using var scene = new JudgeFixture();
        var dough = Dough();
        var heard = new List<string>();
        float[] distances = [0.5f, 1.5f, 1.7f, 2.5f, 2.7f];
        float[] angles = [20f, 100f, 200f, 300f, 250f];
        for (int i = 0; i < distances.Length; i++) Point(scene, distances[i], angles[i], heard);

        // The fresh dough has radius 1; a point feels it within 0.6.
        scene.Host.Step(4);
        Assert.Equal(["0.5", "1.5"], heard);

        // Spread to radius 2 and half the height, as a stretch would.
        Vector3[] spread = dough.MyMesh.vertices;
        for (int i = 0; i < spread.Length; i++) spread[i] = new Vector3(spread[i].X * 2f, spread[i].Y * 0.5f, spread[i].Z * 2f);
        dough.MyMesh.SetVertices(spread);
        scene.Host.Step(4);
        Assert.Equal(["0.5", "1.5", "1.7", "2.5"], heard);
        Assert.Single(scene.ArmedPoints());
    }

    [Fact]
    public void Dough_covering_the_whole_outline_brings_the_progress_to_exactly_one()
    {
        using var scene = new JudgeFixture();
        scene.Prepare();
        var dough = Dough();

        // The inner ring of points at 3.25 is felt from 2.65 on; the rim holds at about 4.5.
        Spread(dough, 3f);
        scene.Host.Step(4);
        Assert.Equal(35, scene.Reports.Count);
        Assert.Equal(0.5f, scene.Reports[^1], 1e-6f);

        Spread(dough, 4.5f);
        scene.Host.Step(4);
        Assert.Equal(70, scene.Reports.Count);
        Assert.Equal(1f, scene.Reports[^1]);
    }

    [Fact]
    public void A_part_is_ok_while_dough_lies_under_it_and_the_check_runs_every_frame()
    {
        using var scene = new JudgeFixture();
        scene.Judge.MakeCircle(5f);
        var dough = Dough();
        scene.Judge.StartCoroutine(scene.Judge.Playing());
        scene.Host.Step();
        Assert.DoesNotContain(scene.Judge.partsList, part => part.isOk);

        // The probe ball reaches 0.5 sideways: a rim at 4.6 is under every part at 5.
        Spread(dough, 4.6f);
        scene.Host.Step();
        Assert.All(scene.Judge.partsList, part => Assert.True(part.isOk));

        Spread(dough, 4.4f);
        Assert.DoesNotContain(scene.Judge.partsList, part => part.UpdateState());
    }

    static void Spread(NeoDough dough, float radius)
    {
        Vector3[] points = dough.MyMesh.vertices;
        for (int i = 1; i < points.Length; i++)
        {
            var flat = new Vector2(points[i].X, points[i].Z);
            flat = Vector2.Normalize(flat) * (radius * ((i - 1) / Angles + 1) / (RimRing + 1));
            points[i] = new Vector3(flat.X, points[i].Y, flat.Y);
        }
        dough.MyMesh.SetVertices(points);
    }
}
