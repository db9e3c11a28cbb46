using Content;

namespace App.Tests.Motion;

/// <summary>A painted mask and a confetti burst, seen in the real window's last frame.</summary>
public sealed class MotionWindowTests : IClassFixture<MotionRun>
{
    const float Gravity = 9.81f;

    readonly MotionRun run;

    public MotionWindowTests(MotionRun run) => this.run = run;

    // Texture coordinates on the painted square: along the stroke (its ends, a stamp's centre and
    // just off the centre line), the corner dot and its mirror images, clear of the stroke on every
    // side, and beside the square.
    [Theory]
    [InlineData(0.15f, 0.5f, "sauce")]
    [InlineData(0.5f, 0.5f, "sauce")]
    [InlineData(0.85f, 0.5f, "sauce")]
    [InlineData(0.5f, 0.54f, "sauce")]
    [InlineData(0.8f, 0.8f, "sauce")]
    [InlineData(0.8f, 0.2f, "dough")]
    [InlineData(0.2f, 0.8f, "dough")]
    [InlineData(0.5f, 0.25f, "dough")]
    [InlineData(0.5f, 0.75f, "dough")]
    [InlineData(0.04f, 0.5f, "dough")]
    [InlineData(0.96f, 0.5f, "dough")]
    [InlineData(0.1f, 0.1f, "dough")]
    [InlineData(-0.1f, 0.5f, "background")]
    public void Paint_shows_where_the_brush_went_and_the_base_elsewhere(float u, float v, string expected)
    {
        Color32 want = expected switch
        {
            "sauce" => TestMotionScene.Sauce,
            "dough" => TestMotionScene.Dough,
            _ => TestMotionScene.Background,
        };
        var pixel = run.At(TestMotionScene.PaintedPoint(new Vector2(u, v)));
        Assert.True(MotionRun.Shows(pixel, want),
            $"({pixel.R},{pixel.G},{pixel.B}) at uv ({u}, {v}) is not {expected} ({want.r},{want.g},{want.b})");
    }

    public static TheoryData<int> Colours()
    {
        var colours = new TheoryData<int>();
        for (int i = 0; i < TestMotionScene.ConfettiColours.Length; i++) colours.Add(i);
        return colours;
    }

    // Every piece stays within the reach of the fastest throw over the longest run, and the
    // light gravity's drop below it.
    [Theory]
    [MemberData(nameof(Colours))]
    public void Each_confetti_colour_shows_within_the_burst_reach_and_nowhere_else(int colour)
    {
        Color32 want = TestMotionScene.ConfettiColours[colour];
        int inside = 0, outside = 0;
        ForEachPixel((world, pixel) =>
        {
            if (!MotionRun.Shows(pixel, want)) return;
            if (WithinReach(world)) inside++;
            else outside++;
        });
        // A piece is some tens of pixels even on the smallest window; a few may hide behind others.
        Assert.True(inside >= 20, $"only {inside} pixels of confetti colour {colour} in the burst");
        Assert.Equal(0, outside);
    }

    [Fact]
    public void Confetti_spreads_out_and_falls()
    {
        float left = float.MaxValue, right = float.MinValue, height = 0f;
        int pixels = 0;
        ForEachPixel((world, pixel) =>
        {
            if (!IsConfetti(pixel)) return;
            left = MathF.Min(left, world.X);
            right = MathF.Max(right, world.X);
            height += world.Y;
            pixels++;
        });
        float thrown = TestMotionScene.ConfettiSpeed * MotionRun.ShortestTime;
        float dropped = Drop(MotionRun.ShortestTime);
        Assert.True(right - left >= thrown, $"the burst is {right - left} wide, less than one throw of {thrown}");
        // Thrown evenly every way, the pieces' middle moves only by the drop.
        float middle = height / pixels, origin = TestMotionScene.ConfettiOrigin.Y;
        Assert.True(middle <= origin - dropped / 2f, $"the burst's middle is at {middle}, not below {origin} by the drop of {dropped}");
    }

    static bool WithinReach(Vector2 world)
    {
        float reach = TestMotionScene.ConfettiRadius + TestMotionScene.ConfettiSpeed * MotionRun.LongestTime
            + TestMotionScene.ConfettiSize;
        Vector2 offset = world - TestMotionScene.ConfettiOrigin;
        return MathF.Abs(offset.X) <= reach && offset.Y <= reach && offset.Y >= -reach - Drop(MotionRun.LongestTime);
    }

    static float Drop(float time) => 0.5f * Gravity * TestMotionScene.ConfettiGravity * time * time;

    static bool IsConfetti((byte R, byte G, byte B, byte A) pixel)
    {
        foreach (Color colour in TestMotionScene.ConfettiColours)
            if (MotionRun.Shows(pixel, colour)) return true;
        return false;
    }

    void ForEachPixel(Action<Vector2, (byte R, byte G, byte B, byte A)> visit)
    {
        var image = run.Image;
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
                if (run.TryWorldAt(x, y, out Vector2 world)) visit(world, image[x, y]);
    }
}
