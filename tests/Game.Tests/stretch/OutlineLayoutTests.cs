/*
 * Checks the geometry of the outlines: where the parts stand, which way they face, and which judge
 * points PrepareStretchPoint derives from them. Most tests call the Make methods directly, which
 * fill partsList in a fixed order that the index arithmetic here relies on. The last two go
 * through Prepare and Finish to check that the pools are emptied and used again from pizza to
 * pizza.
 */
using Dravon;
using Pizza;

namespace Game.Tests.Stretch;

public class OutlineLayoutTests
{
    /// <summary>
    /// Turns a row's text into a Make call: the first word picks the shape and the numbers are its
    /// sizes. A square with one number uses it for both half-sides, so "square 3.8" becomes
    /// MakeSquare(3.8, 3.8).
    /// </summary>
    static void Lay(StretchJudgement judge, string outline)
    {
        string[] words = outline.Split(' ');
        float a = float.Parse(words[1]);
        switch (words[0])
        {
            case "circle": judge.MakeCircle(a); break;
            case "heart": judge.MakeHeart(a); break;
            default: judge.MakeSquare(a, words.Length > 2 ? float.Parse(words[2]) : a); break;
        }
    }

    public static TheoryData<string, int, int, string> Outlines => new()
    {
        // outline, parts, judge points, what the parts span: "parts half-width half-depth" (no circle part of 35 lies straight on z)
        { "circle 5", 35, 70, "35 5 4.99" },
        { "circle 3.5", 35, 70, "35 3.5 3.5" },
        { "square 3.8", 44, 88, "44 3.8 3.8" },
        { "square 4.3 3.3", 44, 88, "44 4.3 3.3" },
        { "heart 0.3", 105, 210, "105 4.8 5.67" },
    };

    [Theory]
    [MemberData(nameof(Outlines))]
    public void Each_outline_lays_out_its_parts_and_two_armed_judge_points_per_part(string outline, int parts, int points, string span)
    {
        using var scene = new JudgeFixture();
        Lay(scene.Judge, outline);
        // The points are derived from the parts, so the outline has to be laid first.
        scene.Judge.PrepareStretchPoint();

        Assert.Equal(span, scene.Outline());
        Assert.Equal(parts, scene.Judge.partsList.Count);
        Assert.Equal(points, scene.Judge.MaxPointCount);
        Assert.Equal(points, scene.Judge.RemainPointCount);
        var armed = scene.ArmedPoints();
        Assert.Equal(points, armed.Count);
        for (int k = 0; k < parts; k++)
        {
            // On the circle of 5, 1.7 / 5 = 0.34, so 0.65 wins and the inner point stands at 3.25.
            // At the heart's notch the part is only 7.1 * 0.3 = 2.13 out, so 1.7 / 2.13 = 0.80
            // wins and the point stands at 1.7.
            Vector3 at = scene.Judge.partsList[k].transform.position;
            Assert.Equal(0f, at.Y);
            // Placed part by part: first the point at 65 % of the way, or out of the fresh dough's
            // reach of 1.7 where that lies nearer (by the heart's notch), then the one at the part.
            Near(at * MathF.Max(0.65f, MathF.Min(1f, 1.7f / at.Length())), armed[2 * k].transform.position);
            Near(at, armed[2 * k + 1].transform.position);
            Assert.Equal(StretchJudgement.DoughTag, armed[2 * k].tagName);
            Assert.True(armed[2 * k].GetComponent<Collider>()!.enabled);
        }
    }

    /// <summary>
    /// Compares by distance, since the positions come from sines and scaling and rarely match to
    /// the last bit.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void Circle_parts_go_round_from_plus_x_towards_plus_z_each_facing_outwards()
    {
        using var scene = new JudgeFixture();
        scene.Judge.MakeCircle(5f);
        for (int k = 0; k < 35; k++)
        {
            // Part 0 stands on plus x, and each further part turns 360 / 35, about 10.3 degrees,
            // towards plus z.
            float rad = k * MathF.Tau / 35f;
            var outwards = new Vector3(MathF.Cos(rad), 0f, MathF.Sin(rad));
            Transform part = scene.Judge.partsList[k].transform;
            Near(outwards * 5f, part.position);
            Near(outwards, part.forward);
        }
    }

    [Fact]
    public void Square_sides_run_near_far_left_right_with_eleven_parts_each_facing_in_and_corners_twice()
    {
        using var scene = new JudgeFixture();
        scene.Judge.MakeSquare(4.3f, 3.3f);
        var parts = scene.Judge.partsList;
        (Vector3 from, Vector3 to, Vector3 facing)[] sides =
        [
            (new(-4.3f, 0f, -3.3f), new(4.3f, 0f, -3.3f), Vector3.UnitZ),
            (new(-4.3f, 0f, 3.3f), new(4.3f, 0f, 3.3f), -Vector3.UnitZ),
            (new(-4.3f, 0f, -3.3f), new(-4.3f, 0f, 3.3f), Vector3.UnitX),
            (new(4.3f, 0f, -3.3f), new(4.3f, 0f, 3.3f), -Vector3.UnitX),
        ];
        for (int s = 0; s < 4; s++)
            for (int j = 0; j <= 10; j++)
            {
                // Eleven parts per side, so side s begins at index 11 * s and part j stands j
                // tenths of the way along it.
                Transform part = parts[11 * s + j].transform;
                Near(Vector3.Lerp(sides[s].from, sides[s].to, j / 10f), part.position);
                Near(sides[s].facing, part.forward);
            }
        int atCorner = 0;
        foreach (var part in parts)
            if (MathF.Abs(MathF.Abs(part.transform.position.X) - 4.3f) < 1e-4f && MathF.Abs(MathF.Abs(part.transform.position.Z) - 3.3f) < 1e-4f) atCorner++;
        // Each side includes both its ends, so two parts share each of the four corners. That is
        // why a square has 44 parts and not 40.
        Assert.Equal(8, atCorner);
    }

    /// <summary>
    /// These are unscaled curve values. At the scale of 0.3 they give the heart's extents: 16 * 0.3
    /// = 4.8 wide and 18.9 * 0.3 = 5.67 deep.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 7.1f)]
    [InlineData(90f, 16f, 4.1f)]
    [InlineData(180f, 0f, -18.9f)]
    [InlineData(270f, -16f, 4.1f)]
    public void Heart_curve_has_its_notch_at_plus_z_its_point_at_minus_z_and_its_widest_sides_at_16(float deg, float x, float z)
    {
        using var scene = new JudgeFixture();
        Near(new Vector3(x, 0f, z), scene.Judge.GetHeartPos(deg));
    }

    [Fact]
    public void Heart_parts_follow_the_scaled_curve_from_the_heart_pool_each_looking_at_the_centre()
    {
        using var scene = new JudgeFixture();
        scene.Judge.MakeHeart(0.3f);
        for (int k = 0; k < 105; k++)
        {
            // The angle is spread over 105 parts, three times the circle's 35, so one part covers
            // about 3.4 degrees.
            Transform part = scene.Judge.partsList[k].transform;
            Near(scene.Judge.GetHeartPos(k / 105f * 360f) * 0.3f, part.position);
            Near(Vector3.Normalize(-part.position), part.forward);
            Assert.Same(scene.Judge.judgementPartsSpawner_heart!.transform, part.parent);
        }
    }

    [Theory]
    [InlineData(35, 105)]
    [InlineData(40, 120)]
    public void Every_heart_lays_out_three_times_the_part_count_without_growing_it(int partsNum, int expected)
    {
        using var scene = new JudgeFixture();
        scene.Judge.partsNum = partsNum;
        scene.Customer(OrderType.Single, DoughShape.Heart);
        // Repeated because a tripled count written back to partsNum would only show from the
        // second pizza on, as 315 parts instead of 105.
        for (int pizza = 0; pizza < 3; pizza++)
        {
            scene.Prepare();
            Assert.Equal(expected, scene.Judge.partsList.Count);
            Assert.Equal(expected, scene.Judge.judgementPartsSpawner_heart!.GetCountOfCurrentActivateObj());
            Assert.Equal(2 * expected, scene.ArmedPoints().Count);
            scene.Finish();
        }
        Assert.Equal(partsNum, scene.Judge.partsNum);
    }

    [Fact]
    public void Finishing_puts_back_the_parts_of_both_pools_and_the_next_pizza_reuses_them()
    {
        using var scene = new JudgeFixture();
        scene.Judge.MakeHeart(0.3f);
        // Laid on top of the heart without finishing it, so both pools have parts out when
        // OnFinish is called.
        scene.Judge.MakeCircle(5f);
        scene.Judge.OnFinish();
        Assert.Equal(0, scene.Judge.judgementPartsSpawner!.GetCountOfCurrentActivateObj());
        Assert.Equal(0, scene.Judge.judgementPartsSpawner_heart!.GetCountOfCurrentActivateObj());

        scene.Prepare();
        Assert.Equal(35, scene.Judge.judgementPartsSpawner!.GetCountOfCurrentActivateObj());
        // The child count also includes parts switched off in the pool, so 35 shows that the
        // second circle made no new copies.
        Assert.Equal(35, scene.Judge.judgementPartsSpawner.transform.childCount);
    }
}
