/*
 * Checks the float colour, its byte form Color32 and the parsing of HTML colour text. Float
 * colours may leave the range 0 to 1 during arithmetic; limits come in when Lerp clamps its factor
 * or when a colour is converted to bytes. The parsing tests compare through Color32, which avoids
 * comparing inexact fractions.
 */
namespace Engine.Tests.Math;

public sealed class ColorTests
{
    [Fact]
    public void Arithmetic_does_not_clamp()
    {
        // Binary fractions keep the sums exact, so the comparison shows clamping and nothing else.
        var light = new Color(0.75f, 0.5f, 0.25f, 1f);
        var shift = new Color(0.5f, 0.75f, 0.5f, 0.5f);

        // Alpha takes part like the other channels: 1 + 0.5 gives 1.5. The subtraction below
        // likewise keeps its negative channels.
        Assert.Equal(new Color(1.25f, 1.25f, 0.75f, 1.5f), light + shift);
        Assert.Equal(new Color(0.25f, -0.25f, -0.25f, 0.5f), light - shift);
        Assert.Equal(new Color(1.5f, 1f, 0.5f, 2f), light * 2f);
        Assert.Equal(new Color(1.5f, 1f, 0.5f, 2f), 2f * light);
        Assert.Equal(new Color(0.375f, 0.375f, 0.125f, 0.5f), light * shift);
        Assert.Equal(new Color(0.375f, 0.25f, 0.125f, 0.5f), light / 2f);
    }

    /// <summary>
    /// Black and white are both opaque, so alpha stays 1 even at t = -1 or 3 while the other
    /// channels follow the factor.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(3f, 1f)]
    public void Lerp_clamps_its_factor_and_LerpUnclamped_does_not(float t, float clamped)
    {
        Assert.Equal(new Color(clamped, clamped, clamped, 1f), Color.Lerp(Color.black, Color.white, t));
        Assert.Equal(new Color(t, t, t, 1f), Color.LerpUnclamped(Color.black, Color.white, t));
    }

    [Fact]
    public void Alpha_defaults_to_opaque_and_clear_is_transparent_black()
    {
        Assert.Equal(1f, new Color(0.1f, 0.2f, 0.3f).a);
        Assert.Equal(new Color(0f, 0f, 0f, 0f), Color.clear);
        Assert.Equal(Color.gray, Color.grey);
    }

    /// <summary>
    /// White must give 1, so the weights add up to 1 and leave 0.114 for blue. Alpha has no part:
    /// black is opaque here and still gives 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1f)]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(1f, 0f, 0f, 0.299f)]
    [InlineData(0f, 1f, 0f, 0.587f)]
    public void Grayscale_weighs_the_channels_by_perceived_brightness(float r, float g, float b, float expected)
    {
        Assert.Equal(expected, new Color(r, g, b).grayscale, 5);
    }

    /// <summary>
    /// A channel is scaled by 255 and rounded: 0.5 gives 127.5 and then 128, where truncation would
    /// give 127. Clamping keeps -0.3 and 2 from wrapping round in a byte.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 255)]
    [InlineData(0.5f, 128)]
    [InlineData(-0.3f, 0)]
    [InlineData(2f, 255)]
    public void Converting_to_bytes_clamps_and_rounds(float channel, byte expected)
    {
        Color32 bytes = new Color(channel, channel, channel, channel);
        Assert.Equal(new Color32(expected, expected, expected, expected), bytes);
    }

    [Fact]
    public void Bytes_convert_back_to_the_same_bytes()
    {
        // Covers both ends and two values between. The way back depends on rounding, since 17 /
        // 255 is not exact in a float and its product with 255 could land just under 17.
        var original = new Color32(0, 17, 128, 255);
        Color asFloat = original;
        Assert.Equal(17f / 255f, asFloat.g);
        Assert.Equal(original, (Color32)asFloat);
    }

    /// <summary>
    /// Six digits leave alpha at 255; with eight, the last pair is alpha, so 40 in hex gives 64.
    /// Letter case does not matter.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 255, 128, 0, 255)]
    [InlineData("#ff800040", 255, 128, 0, 64)]
    [InlineData("#000000", 0, 0, 0, 255)]
    public void Html_colours_parse(string text, byte r, byte g, byte b, byte a)
    {
        Assert.True(ColorUtility.TryParseHtmlString(text, out Color color));
        Assert.Equal(new Color32(r, g, b, a), (Color32)color);
    }

    /// <summary>
    /// In order: no leading #, four digits, letters that are not hex, seven digits, and empty text.
    /// Each returns false without throwing.
    /// </summary>
    [Theory]
    [InlineData("FF8000")]
    [InlineData("#FF80")]
    [InlineData("#GG8000")]
    [InlineData("#FF8000F")]
    [InlineData("")]
    public void Malformed_html_colours_are_rejected(string text)
    {
        Assert.False(ColorUtility.TryParseHtmlString(text, out _));
    }
}
