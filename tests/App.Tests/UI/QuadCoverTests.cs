using Engine.RaylibBackend;

namespace App.Tests.UI;

/// <summary>
/// The UI pass leaves out what a later opaque quad paints over. Each case is a small pass of
/// upright quads on a 128 x 128 window, composited pixel by pixel (a pixel is lit when its centre
/// lies in the quad and its clip, left and top edges in, right and bottom out, then blended) before
/// and after: the pictures must be the same to the bit, with the number of quads the case expects.
/// Textured quads are composited as if their texture were half transparent, so a textured quad
/// taken as a cover shows.
/// </summary>
public sealed class QuadCoverTests
{
    const int Side = 128;

    static readonly Color32 Opaque = new(200, 40, 30, 255), Shadow = new(90, 20, 10, 255), Dim = new(0, 0, 0, 115),
        Glass = new(255, 255, 255, 254);

    /// <summary>A quad of a pass: its box, tint (one or one per corner), whether it is plain colour, its clip, and corners turned off upright.</summary>
    public sealed record Q(float X0, float Y0, float X1, float Y1, Color32 Tint, bool Plain = true, Color32? Bottom = null,
        (int x0, int y0, int x1, int y1)? Clip = null, bool Turned = false)
    {
        public Color32 BottomTint => Bottom.HasValue ? Bottom.Value : Tint;
        public (int x0, int y0, int x1, int y1) ClipBox => Clip.HasValue ? Clip.Value : (0, 0, Side, Side);
    }

    public static TheoryData<string, Q[], int> Passes => new()
    {
        { "a panel wholly under a later opaque one", [new(20, 20, 60, 60, Shadow), new(10, 10, 80, 80, Opaque)], 1 },
        { "a screen dim under a panel in its middle", [new(0, 0, 128, 128, Dim), new(16, 32, 112, 96, Opaque)], 5 },
        { "a button's shadow under its face, offset down", [new(16, 41.5f, 112, 97.5f, Shadow), new(16, 27.5f, 112, 83.5f, Opaque)], 2 },
        { "a quad drawn on top of the opaque one", [new(10, 10, 80, 80, Opaque), new(20, 20, 60, 60, Dim)], 2 },
        { "a cover not quite opaque", [new(20, 20, 60, 60, Shadow), new(10, 10, 80, 80, Glass)], 2 },
        { "a textured cover", [new(20, 20, 60, 60, Shadow), new(10, 10, 80, 80, Opaque, Plain: false)], 2 },
        { "a glyph wholly under the cover", [new(20, 20, 40, 48, Opaque, Plain: false), new(10, 10, 140, 140, Opaque)], 1 },
        { "a glyph partly under the cover", [new(0, 0, 80, 80, Opaque, Plain: false), new(10, 10, 128, 128, Opaque)], 2 },
        { "a shaded panel partly under the cover", [new(0, 0, 128, 80, Dim, Bottom: Shadow), new(0, 40, 128, 128, Opaque)], 2 },
        { "a turned quad partly under the cover", [new(20, 20, 60, 60, Shadow, Turned: true), new(40, 0, 128, 128, Opaque)], 2 },
        { "a cover cut by its clip", [new(0, 0, 128, 128, Dim), new(0, 0, 128, 128, Opaque, Clip: (0, 0, 128, 64))], 2 },
        { "a covered quad in a clip of its own", [new(0, 0, 128, 128, Dim, Clip: (32, 32, 96, 96)), new(0, 0, 128, 80, Opaque)], 2 },
        { "two covers in turn", [new(0, 0, 128, 128, Dim), new(0, 0, 128, 64, Opaque), new(0, 64, 128, 128, Opaque)], 2 },
        { "a quad between the covered one and its cover", [new(0, 0, 128, 128, Dim), new(32, 32, 96, 96, Glass), new(0, 0, 128, 128, Opaque)], 1 },
    };

    [Theory]
    [MemberData(nameof(Passes))]
    public void What_shows_is_the_same_picture_from_fewer_pixels(string pass, Q[] quads, int expectedQuads) =>
        Check(pass, quads, room: 16, expectedQuads);

    [Fact]
    public void Without_room_for_bands_a_cut_quad_is_kept_whole() =>
        Check("no room", [new(0, 0, 128, 128, Dim), new(16, 32, 112, 96, Opaque)], room: 0, expectedQuads: 2);

    static void Check(string pass, Q[] quads, int room, int expectedQuads)
    {
        var (vertices, shapes) = Build(quads);
        var into = new WindowVertex[(quads.Length + room) * 4];
        var firstOf = new int[quads.Length + 1];
        int first = new QuadCover().Apply(vertices, shapes, quads.Length, into, firstOf);
        var kept = into.AsSpan(first * 4).ToArray();

        Assert.Equal(expectedQuads, kept.Length / 4);
        Assert.Equal(Composite(vertices, quads, i => i), Composite(kept, quads, i => (int)kept[i * 4].uv.X));
        // Each quad's first output is the first of what came from it or from the quads after it, so runs keep their quads.
        for (int q = 0; q <= quads.Length; q++)
        {
            int expected = 0;
            while (expected < kept.Length / 4 && kept[expected * 4].uv.X < q) expected++;
            Assert.True(firstOf[q] - first == expected, $"{pass}: quad {q} starts at {firstOf[q] - first}, not {expected}");
        }
    }

    [Theory]
    [InlineData(0, 0, 0, 0, 10f, 10f, false)]
    [InlineData(0, 0, 1, 0, 10f, 10f, true)]
    [InlineData(255, 255, 255, 255, 0f, 10f, false)]
    [InlineData(255, 255, 255, 255, 10f, 0f, false)]
    [InlineData(255, 255, 255, 255, 10f, 10f, true)]
    public void A_quad_lights_pixels_when_it_has_area_and_some_alpha(byte a, byte b, byte c, byte d, float width, float height, bool lights)
    {
        Color32 Tint(byte alpha) => new(255, 255, 255, alpha);
        var shape = QuadShape.Of(Vector2.Zero, new Vector2(width, 0f), new Vector2(width, height), new Vector2(0f, height),
            Tint(a), Tint(b), Tint(c), Tint(d), plain: false);
        Assert.Equal(lights, shape.Lights(Tint(a), Tint(b), Tint(c), Tint(d)));
    }

    // The quads as the pass holds them, corners round from the top left; each vertex's u carries the quad's number.
    static (WindowVertex[], QuadShape[]) Build(Q[] quads)
    {
        var vertices = new WindowVertex[quads.Length * 4];
        var shapes = new QuadShape[quads.Length];
        for (int q = 0; q < quads.Length; q++)
        {
            var quad = quads[q];
            float lean = quad.Turned ? 2f : 0f;
            var corners = new[] { new Vector2(quad.X0 + lean, quad.Y0), new Vector2(quad.X1, quad.Y0 + lean), new Vector2(quad.X1 - lean, quad.Y1), new Vector2(quad.X0, quad.Y1 - lean) };
            var tints = new[] { quad.Tint, quad.Tint, quad.BottomTint, quad.BottomTint };
            for (int i = 0; i < 4; i++)
                vertices[q * 4 + i] = new WindowVertex { position = new Vector3(corners[i], -0.5f), uv = new Vector2(q, 0f), color = tints[i] };
            var shape = QuadShape.Of(corners[0], corners[1], corners[2], corners[3], tints[0], tints[1], tints[2], tints[3], quad.Plain);
            var clip = quad.ClipBox;
            (shape.clipXMin, shape.clipYMin, shape.clipXMax, shape.clipYMax) = (clip.x0, clip.y0, clip.x1, clip.y1);
            shapes[q] = shape;
        }
        return (vertices, shapes);
    }

    // Blends every quad over a grey window in order. A quad's colour at a pixel is its top tint or, below the middle of the quad drawn, its bottom one.
    static double[] Composite(WindowVertex[] vertices, Q[] quads, Func<int, int> quadOf)
    {
        var picture = new double[Side * Side * 3];
        Array.Fill(picture, 0.5);
        for (int q = 0; q < vertices.Length / 4; q++)
        {
            var source = quads[quadOf(q)];
            var corners = vertices.AsSpan(q * 4, 4);
            float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
            foreach (var corner in corners)
            {
                (x0, x1) = (MathF.Min(x0, corner.position.X), MathF.Max(x1, corner.position.X));
                (y0, y1) = (MathF.Min(y0, corner.position.Y), MathF.Max(y1, corner.position.Y));
            }
            var clip = source.ClipBox;
            bool upright = corners[0].position.X == corners[3].position.X && corners[0].position.Y == corners[1].position.Y;
            for (int y = 0; y < Side; y++)
                for (int x = 0; x < Side; x++)
                {
                    var centre = new Vector2(x + 0.5f, y + 0.5f);
                    bool inside = upright ? centre.X >= x0 && centre.X < x1 && centre.Y >= y0 && centre.Y < y1 : Inside(corners, centre);
                    if (!inside || x < clip.x0 || x >= clip.x1 || y < clip.y0 || y >= clip.y1) continue;
                    var tint = centre.Y < (y0 + y1) / 2f ? source.Tint : source.BottomTint;
                    double alpha = tint.a / 255.0 * (source.Plain ? 1.0 : 0.5);
                    int at = (y * Side + x) * 3;
                    picture[at] = tint.r / 255.0 * alpha + picture[at] * (1 - alpha);
                    picture[at + 1] = tint.g / 255.0 * alpha + picture[at + 1] * (1 - alpha);
                    picture[at + 2] = tint.b / 255.0 * alpha + picture[at + 2] * (1 - alpha);
                }
        }
        return picture;
    }

    // Inside a convex quad whose corners go round clockwise on screen.
    static bool Inside(ReadOnlySpan<WindowVertex> corners, Vector2 point)
    {
        for (int i = 0; i < 4; i++)
        {
            var from = corners[i].position;
            var to = corners[(i + 1) % 4].position;
            if ((to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X) < 0f) return false;
        }
        return true;
    }
}
