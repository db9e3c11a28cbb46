/*
 * Checks the judge that lays tap targets in segments around the dough and lets a topping tool put
 * one piece on a tapped target. The tests show the judge through a JudgeKitchen with a tomato
 * tool, read the active targets with JudgeKitchen.Targets() and tap them by world position.
 * Showing sets the tool's limit to the number of targets, and the piece that reaches it reports to
 * kitchen.Finished. The last two tests look at a target itself: the materials it makes from a
 * piece's, and its flashing alpha.
 */
using System.Linq;
using Pizza;

namespace Game.Tests.Toppings.Judges;

public sealed class TapJudgeTests
{
    static readonly Vector3 Lift = new(0f, 1f, 0f);

    // Target k of a segment sits at k / amount of its arc in whole degrees, on ring trunc(15 x
    // rate), on the vertex of its share of the ring's 40 angles; the end angle gets none.
    public static TheoryData<TapJudge.Info[], int[]> Segments => new()
    {
        { [new TapJudge.Info()], [281, 288, 294, 301, 308, 314] },
        { [new TapJudge.Info { endAngle = 180, amount = 4 }], [281, 286, 291, 296] },
        { [new TapJudge.Info { amount = 3, radiusRate = 0.2f }, new TapJudge.Info { startAngle = 90, endAngle = 450, amount = 4, radiusRate = 0.9f }],
            [121, 134, 148, 531, 541, 551, 521] },
    };

    /// <summary>
    /// Ring r starts at vertex 1 + 40r, so the default segment on ring 7 starts at 281. Its second
    /// target, at 60 degrees, is 60 / 9 = 6.67 angles along, rounded to 7: vertex 288. In the last
    /// row ring 13 starts at 521, and the arc from 90 to 450 degrees wraps, so its fourth target at
    /// 360 lands on 521 again.
    /// </summary>
    [Theory]
    [MemberData(nameof(Segments))]
    public void Targets_go_on_the_segments_rings_and_the_tools_limit_is_their_count(TapJudge.Info[] segments, int[] vertices)
    {
        using var kitchen = new JudgeKitchen();
        var (_, tool) = kitchen.Show<TapJudge>(ToppingType.Tomato, judge => judge.infoList = new List<TapJudge.Info>(segments));
        var verts = kitchen.Dough.MyMesh.vertices;
        var placed = JudgeKitchen.Targets().ConvertAll(target => target.transform.position);
        Assert.Equal(vertices.Length, placed.Count);
        // The vertices of a row differ, so with the equal count this makes the match one to one,
        // in whatever order the targets are found.
        foreach (int vertex in vertices) Assert.Contains(verts[vertex] + Lift, placed);
        var pieces = (BaseToppinger)tool;
        Assert.Equal(vertices.Length, pieces.maxPuttingAmount);
        Assert.Null(pieces.onPutAction);
    }

    [Fact]
    public void A_tapped_target_takes_the_piece_and_goes_off_and_the_last_one_ends_the_step()
    {
        using var kitchen = new JudgeKitchen();
        var (judge, tool) = kitchen.Show<TapJudge>(ToppingType.Tomato);
        var pieces = (BaseToppinger)tool;
        // Holds all six from before the taps; a later Targets() call leaves out the ones switched
        // off.
        var targets = JudgeKitchen.Targets();
        var first = targets[0].transform.position;

        kitchen.Kit.Tap(first);
        Assert.False(targets[0].gameObject.activeSelf);
        Assert.Equal(5, JudgeKitchen.Targets().Count);
        Assert.Equal(1, pieces.count);
        var piece = pieces.MySpanwer.GetCurrentActiveObjList()[0];
        Assert.Equal((first.X, first.Z), (piece.position.X, piece.position.Z));
        // A second tap there finds no target, so no piece.
        kitchen.Kit.Tap(first);
        Assert.Equal(1, pieces.count);
        Assert.Empty(kitchen.Finished);

        // Skips the target already tapped, so these five bring the count to the limit of six.
        foreach (var target in targets.GetRange(1, 5)) kitchen.Kit.Tap(target.transform.position);
        Assert.Equal(6, pieces.count);
        Assert.Single(kitchen.Finished);
        judge.Hide();
        Assert.Empty(JudgeKitchen.Targets());
    }

    [Fact]
    public void Hiding_puts_back_the_targets_left_and_a_new_showing_starts_from_none_tapped()
    {
        using var kitchen = new JudgeKitchen();
        var (judge, tool) = kitchen.Show<TapJudge>(ToppingType.Tomato);
        kitchen.Kit.Tap(JudgeKitchen.Targets()[0].transform.position);
        judge.Hide();
        Assert.Empty(JudgeKitchen.Targets());
        // The same tool is shown again with one piece already put, yet all six targets must
        // return.
        judge.Show(tool, () => { });
        Assert.Equal(6, JudgeKitchen.Targets().Count);
    }

    [Fact]
    public void A_target_takes_the_pieces_colour_where_it_has_no_texture_and_its_texture_where_it_has_one()
    {
        using var kitchen = new JudgeKitchen();
        kitchen.Show<TapJudge>(ToppingType.Tomato);
        var target = JudgeKitchen.Targets()[0];
        var texture = new Texture2D(2, 2);
        var plain = new Material("Lit") { color = new Color(0.2f, 0.4f, 0.6f) };
        var textured = new Material("Lit") { color = Color.red, mainTexture = texture };
        var mesh = new Mesh("Piece");
        target.ChangeModel(new Vector3(2f, 1f, 2f), mesh, [plain, textured]);

        var looks = target.meshRenderer!.sharedMaterials;
        Assert.Equal(2, looks.Length);
        // Alpha is left out of the comparison because the flashing changes it.
        Assert.Equal((0.2f, 0.4f, 0.6f), (looks[0].color.r, looks[0].color.g, looks[0].color.b));
        Assert.Null(looks[0].mainTexture);
        Assert.Same(texture, looks[1].mainTexture);
        // The target flashes by changing its material's alpha, so it needs a material of its own
        // or the piece's would flash too.
        Assert.NotSame(textured, looks[1]);
        Assert.Same(mesh, target.meshFilter!.sharedMesh);
        Assert.Equal(new Vector3(2f, 1f, 2f), target.meshFilter.transform.localScale);
    }

    [Fact]
    public void A_target_flashes_between_035_and_085()
    {
        using var kitchen = new JudgeKitchen();
        kitchen.Show<TapJudge>(ToppingType.Tomato);
        var target = JudgeKitchen.Targets()[0];
        var alphas = new List<float>();
        // The samples must include both ends of the flash to three decimals, so 100 frames have to
        // cover its full swing.
        for (int frame = 0; frame < 100; frame++)
        {
            alphas.Add(target.meshRenderer!.sharedMaterials[0].color.a);
            kitchen.Host.Step();
        }
        Assert.Equal(0.35f, alphas.Min(), 3);
        Assert.Equal(0.85f, alphas.Max(), 3);
    }
}
