/*
 * Checks LevelGauge, which numbers the current and next level and shows progress by the x scale of
 * a bar block. Gauge builds it switched off from three blocks; Activate then fills in numbers and
 * colours and empties the bar, and UpdateProgressBar stretches it over the stepped frames. Level
 * and theme come from LevelManager and EnvironmentManager, which a test adds before Activate when
 * it needs them.
 */
using Dravon;
using Engine.UI;
using Pizza;

namespace Game.Tests.Framework.UI;

public class LevelGaugeTests
{
    static GaugeBlock Block(string name, Transform parent)
    {
        var box = WidgetFixture.Box(name, parent, Vector2.Zero, new Vector2(100f, 40f));
        // Switched off while it is put together, so the block wakes only at SetActive(true), with
        // its images and label in place.
        box.SetActive(false);
        var block = box.AddComponent<GaugeBlock>();
        block.shadowImage = WidgetFixture.MakeOverImage<ImageParts>(name + "Shadow", box.transform, Vector2.Zero, new Vector2(100f, 40f));
        block.blockImage = WidgetFixture.MakeOverImage<ImageParts>(name + "Image", box.transform, Vector2.Zero, new Vector2(100f, 40f));
        var label = WidgetFixture.Box(name + "Text", box.transform, Vector2.Zero, new Vector2(100f, 40f));
        label.AddComponent<Text>();
        label.AddComponent<TextParts>();
        box.SetActive(true);
        return block;
    }

    /// <summary>A level gauge switched off, with its three blocks, as a screen holds it before showing it.</summary>
    static LevelGauge Gauge()
    {
        var gauge = WidgetFixture.MakeOverImage<LevelGauge>("levelGauge", WidgetFixture.Canvas(), Vector2.Zero, new Vector2(400f, 40f));
        gauge.gaugeBlock = Block("bar", gauge.transform);
        gauge.currentLevelBlock = Block("current", gauge.transform);
        gauge.nextLevelBlock = Block("next", gauge.transform);
        gauge.Deactivate();
        return gauge;
    }

    static string Shown(GaugeBlock block) => block.GetComponentInChildren<Text>()!.text;

    /// <summary>
    /// CurrentLevel counts from zero and the labels from one: 41 shows as 42, with 43 next.
    /// </summary>
    [Theory]
    [InlineData(0, "1", "2")]
    [InlineData(41, "42", "43")]
    public void A_shown_level_gauge_numbers_this_level_and_the_next_with_an_empty_bar(int served, string current, string next)
    {
        using var host = WidgetFixture.Host();
        new GameObject("levels").AddComponent<LevelManager>().CurrentLevel = served;
        var gauge = Gauge();
        // A full bar first, so the zero width below must come from Activate.
        gauge.gaugeBlock.ChangeScale(Vector3.One);

        gauge.Activate();

        Assert.Equal((current, next), (Shown(gauge.currentLevelBlock), Shown(gauge.nextLevelBlock)));
        Assert.Equal(new Vector3(0f, 1f, 1f), gauge.gaugeBlock.LocalScale);
    }

    [Fact]
    public void A_shown_level_gauge_takes_the_theme_colours_with_darker_unclamped_shadows()
    {
        using var host = WidgetFixture.Host();
        // Written in full because System has an Environment type too.
        var theme = new Dravon.Environment { levelGaugeColor = new Color(0.2f, 0.5f, 0.9f, 1f), levelGaugeTextColor = Color.black };
        new GameObject("environment").AddComponent<EnvironmentManager>().MyEnvironment = theme;
        var gauge = Gauge();

        gauge.Activate();

        foreach (var block in new[] { gauge.gaugeBlock, gauge.currentLevelBlock, gauge.nextLevelBlock })
        {
            Assert.Equal(theme.levelGaugeColor, block.blockImage.MyImage!.color);
            Color shadow = block.shadowImage.MyImage!.color;
            // The shadow is the block colour less 0.3 in red, green and blue, with alpha kept: 0.2
            // gives -0.1, which is not raised to zero.
            Assert.Equal(-0.1f, shadow.r, 4);
            Assert.Equal(0.2f, shadow.g, 4);
            Assert.Equal(0.6f, shadow.b, 4);
            Assert.Equal(1f, shadow.a, 4);
        }
        Assert.Equal(Color.black, gauge.currentLevelBlock.GetComponentInChildren<Text>()!.color);
        Assert.Equal(Color.black, gauge.nextLevelBlock.GetComponentInChildren<Text>()!.color);
    }

    [Theory]
    [InlineData(0.6f, 0.6f)]
    [InlineData(1.5f, 1f)]
    [InlineData(-1f, 0f)]
    public void Progress_stretches_the_bar_to_the_clamped_rate(float ideal, float width)
    {
        using var host = WidgetFixture.Host();
        var gauge = Gauge();
        gauge.Activate();
        gauge.gaugeBlock.ChangeScale(new Vector3(0.3f, 1f, 1f));

        gauge.UpdateProgressBar(ideal, 0.2f);
        // Fifteen frames outlast the 12 of a 0.2 s stretch, so the bar is at rest when it is read.
        host.Step(15);

        Assert.Equal(new Vector3(width, 1f, 1f), gauge.gaugeBlock.LocalScale);
    }

    [Fact]
    public void Progress_to_the_bar_width_leaves_a_running_stretch_going()
    {
        using var host = WidgetFixture.Host();
        var gauge = Gauge();
        gauge.Activate();
        gauge.UpdateProgressBar(0.8f, 0.5f);
        host.Step(5);

        // The target equals the width of this moment, so the call does nothing. Had it replaced
        // the running stretch, the bar would stay at this width instead of reaching 0.8.
        gauge.UpdateProgressBar(gauge.gaugeBlock.LocalScale.X, 0.01f);
        host.Step(40);

        Assert.Equal(0.8f, gauge.gaugeBlock.LocalScale.X, 5);
    }
}
