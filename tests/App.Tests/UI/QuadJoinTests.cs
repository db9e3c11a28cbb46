using System.Linq;
using Engine.RaylibBackend;
using Q = App.Tests.UI.QuadCoverTests.Q;

namespace App.Tests.UI;

/// <summary>
/// The UI pass joins a plain quad to the one before it when the two make one rectangle of one
/// colour. Each case is a small pass fed quad by quad as the pass adds them, then composited
/// pixel by pixel (see <see cref="QuadCoverTests"/>) before and after: the pictures must be the
/// same to the bit, with the number of quads the case expects.
/// </summary>
public sealed class QuadJoinTests
{
    static readonly Color32 Cell = new(250, 250, 250, 255), Other = new(40, 90, 200, 255), Glass = new(255, 255, 255, 128);

    public static TheoryData<string, Q[], int> Passes => new()
    {
        { "a row of cells side by side", [new(0, 0, 20, 20, Cell), new(20, 0, 40, 20, Cell), new(40, 0, 60, 20, Cell)], 1 },
        { "a cell to the left of the last", [new(20, 0, 40, 20, Cell), new(0, 0, 20, 20, Cell)], 1 },
        { "cells stacked on half pixels", [new(10, 10.5f, 30, 30.5f, Cell), new(10, 30.5f, 30, 50.5f, Cell)], 1 },
        { "see-through cells side by side", [new(0, 0, 20, 20, Glass), new(20, 0, 40, 20, Glass)], 1 },
        { "a grid's two rows", [new(0, 0, 20, 20, Cell), new(20, 0, 40, 20, Cell), new(0, 20, 20, 40, Cell), new(20, 20, 40, 40, Cell)], 2 },
        { "cells of two colours", [new(0, 0, 20, 20, Cell), new(20, 0, 40, 20, Other)], 2 },
        { "cells with a gap", [new(0, 0, 20, 20, Cell), new(21, 0, 40, 20, Cell)], 2 },
        { "see-through cells that overlap", [new(0, 0, 20, 20, Glass), new(10, 0, 30, 20, Glass)], 2 },
        { "cells of different heights", [new(0, 0, 20, 20, Cell), new(20, 0, 40, 30, Cell)], 2 },
        { "a textured cell", [new(0, 0, 20, 20, Cell), new(20, 0, 40, 20, Cell, Plain: false)], 2 },
        { "a shaded cell", [new(0, 0, 20, 20, Cell), new(20, 0, 40, 20, Cell, Bottom: Other)], 2 },
        { "cells in different clips", [new(0, 0, 20, 20, Cell), new(20, 0, 40, 20, Cell, Clip: (0, 0, 64, 64))], 2 },
        { "a turned cell", [new(0, 0, 20, 20, Cell), new(20, 0, 40, 20, Cell, Turned: true)], 2 },
    };

    [Theory]
    [MemberData(nameof(Passes))]
    public void Quads_that_make_one_rectangle_of_one_colour_draw_as_one(string pass, Q[] quads, int expectedQuads)
    {
        var (vertices, shapes) = QuadCoverTests.Build(quads);
        // As the pass adds them: each quad joins the last one kept, or is kept after it.
        var kept = new List<(WindowVertex[] corners, QuadShape shape, int source)>();
        for (int q = 0; q < quads.Length; q++)
        {
            var corners = vertices.AsSpan(q * 4, 4);
            if (kept.Count > 0)
            {
                var (lastCorners, lastShape, source) = kept[^1];
                if (QuadJoin.TryJoin(lastCorners, ref lastShape, shapes[q], corners[0].color))
                {
                    kept[^1] = (lastCorners, lastShape, source);
                    continue;
                }
            }
            kept.Add((corners.ToArray(), shapes[q], q));
        }

        Assert.True(expectedQuads == kept.Count, $"{pass}: {kept.Count} quads, not {expectedQuads}");
        var joined = kept.SelectMany(k => k.corners).ToArray();
        Assert.Equal(QuadCoverTests.Composite(vertices, quads, i => i), QuadCoverTests.Composite(joined, quads, i => kept[i].source));
        // A joined quad's shape is its new bounds, which the cover pass reads.
        foreach (var (corners, shape, _) in kept.Where(k => k.shape.upright))
            foreach (var corner in corners)
                Assert.True(corner.position.X is var x && (x == shape.xMin || x == shape.xMax) && (corner.position.Y == shape.yMin || corner.position.Y == shape.yMax),
                    $"{pass}: a corner off its quad's bounds");
    }
}
