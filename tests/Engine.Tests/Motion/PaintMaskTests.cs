/*
 * Checks PaintMask, a grid of values from 0 to 1 that brushes are stamped into. Stamp position and
 * size are fractions of the mask, so each test converts them to texels to choose where to look
 * inside and outside the stamp. Other tests load or fill known values, then check blending,
 * clamping, the version counter and the coverage measure.
 */
namespace Engine.Tests.Motion;

public class PaintMaskTests
{
    /// <summary>
    /// Full strength in each texel, so results depend only on the stamp's strength and mode.
    /// </summary>
    static readonly PaintBrush Solid = new(2, 2, new[] { 1f, 1f, 1f, 1f });

    [Fact]
    public void Round_brush_raises_the_mask_under_it_and_nowhere_else()
    {
        var mask = new PaintMask(64, 64);
        // On 64 texels this is a disc 16 wide around (16, 48), so 12 texels to the side is outside
        // it. The bare point (48, 16) would be painted if x and y were swapped.
        mask.Paint(PaintBrush.Round(32, 0.05f), new Vector2(0.25f, 0.75f), 0.25f, 0f, 1f, PaintMode.Add);
        Assert.Equal(1f, mask[16, 48], 3);
        Assert.Equal(0f, mask[16 + 12, 48]);
        Assert.Equal(0f, mask[48, 16]);
        // The radius is half of 0.25; the 10% margin allows for the soft rim and for counting
        // whole texels.
        float disc = MathF.PI * 0.125f * 0.125f;
        Assert.InRange(mask.Coverage(0.5f), disc * 0.9f, disc * 1.1f);
    }

    [Theory]
    [InlineData(PaintMode.Add, 0.8f)]
    [InlineData(PaintMode.Max, 0.5f)]
    [InlineData(PaintMode.Replace, 0.3f)]
    public void Paint_mode_decides_how_the_stamp_meets_the_mask(PaintMode mode, float expected)
    {
        var mask = new PaintMask(8, 8);
        mask.Fill(0.5f);
        // The stamp spans 4 of 8 texels around the centre, so corner (0, 0) keeps 0.5. At the
        // centre Add gives 0.5 + 0.3, Max keeps 0.5 and Replace writes 0.3.
        mask.Paint(Solid, new Vector2(0.5f), 0.5f, 0f, 0.3f, mode);
        Assert.Equal(expected, mask[4, 4], 5);
        Assert.Equal(0.5f, mask[0, 0]);
    }

    [Theory]
    [InlineData(PaintMode.Add, 1f)]
    [InlineData(PaintMode.Replace, 0.9f)]
    public void Painting_never_leaves_the_zero_to_one_range(PaintMode mode, float expected)
    {
        var mask = new PaintMask(8, 8);
        mask.Fill(0.9f);
        // Adding 0.7 to 0.9 makes 1.6, which must be held at 1.
        mask.Paint(Solid, new Vector2(0.5f), 0.5f, 0f, mode == PaintMode.Add ? 0.7f : 0.9f, mode);
        Assert.Equal(expected, mask[4, 4], 5);
    }

    [Theory]
    [InlineData(0f, 8, 16, 24, 16)]
    [InlineData(180f, 24, 16, 8, 16)]
    [InlineData(90f, 16, 8, 16, 24)]
    public void Brush_rotation_turns_its_shape_counter_clockwise_around_the_stamp_point(
        float degrees, int paintedX, int paintedY, int bareX, int bareY)
    {
        // Opaque on its left half only.
        var halfBrush = new PaintBrush(4, 1, new[] { 1f, 1f, 0f, 0f });
        var mask = new PaintMask(32, 32);
        // The stamp covers the whole mask. A quarter turn counter-clockwise carries the opaque
        // left side to the bottom, which is low y, so (16, 8) is painted and (16, 24) bare.
        mask.Paint(halfBrush, new Vector2(0.5f), 1f, degrees, 1f, PaintMode.Replace);
        Assert.Equal(1f, mask[paintedX, paintedY], 4);
        Assert.Equal(0f, mask[bareX, bareY], 4);
    }

    [Fact]
    public void Version_moves_only_when_texels_change()
    {
        var mask = new PaintMask(16, 16);
        int start = mask.version;
        mask.Paint(Solid, new Vector2(3f, 3f), 0.25f, 0f, 1f, PaintMode.Add);
        Assert.Equal(start, mask.version);
        mask.Paint(Solid, new Vector2(0.5f), 0.25f, 0f, 1f, PaintMode.Max);
        Assert.Equal(start + 1, mask.version);
        // The texels already hold 1, so Max changes nothing and the version stays.
        mask.Paint(Solid, new Vector2(0.5f), 0.25f, 0f, 1f, PaintMode.Max);
        Assert.Equal(start + 1, mask.version);
    }

    [Theory]
    [InlineData(0f, 0f, 0.5f, 1f, 1f)]
    [InlineData(0.5f, 0f, 1f, 1f, 0f)]
    [InlineData(0.25f, 0f, 0.75f, 1f, 0.5f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f)]
    public void Coverage_counts_texels_above_the_threshold_inside_a_region(float minU, float minV, float maxU, float maxV, float expected)
    {
        var mask = new PaintMask(16, 16);
        var left = new float[16 * 16];
        // Rows follow one another from y = 0, and only columns 0 to 7 get 0.6, so a region from u
        // = 0.25 to 0.75 is half painted.
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 8; x++) left[y * 16 + x] = 0.6f;
        mask.Load(left);
        Assert.Equal(expected, mask.Coverage(0.5f, new Vector2(minU, minV), new Vector2(maxU, maxV)), 5);
        // Texels equal to the threshold do not count, so 0.6 against 0.6 gives no coverage.
        Assert.Equal(0f, mask.Coverage(0.6f, new Vector2(minU, minV), new Vector2(maxU, maxV)));
    }
}
