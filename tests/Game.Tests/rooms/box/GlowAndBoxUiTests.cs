/*
 * Checks two small widgets: a glow that turns at a set speed while shown, and a caption that
 * switches and turns a box model. WidgetFixture supplies the host and the canvas, and the tests
 * step whole frames before reading angles and switches. Caption wires a BoxUI to a ModelProbe,
 * whose counter reveals whether hiding ran the model's switch-off.
 */
using Dravon;
using Game.Tests.Framework.UI;
using Pizza;

namespace Game.Tests.Rooms.Box;

/// <summary>The turning glow and the caption with its half-turning box model.</summary>
public sealed class GlowAndBoxUiTests
{
    const float Frame = EngineHost.FrameSeconds;

    /// <summary>
    /// Euler angles read here from 0 up to 360, so a clockwise turn of 25 degrees shows as 335, not
    /// -25.
    /// </summary>
    static float Angle(BackGlow glow) => glow.transform.localEulerAngles.Z;

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(25, 335f)]
    [InlineData(70, 290f)]
    public void The_glow_turns_clockwise_at_its_speed(int speed, float angleAfterOneSecond)
    {
        using var host = WidgetFixture.Host();
        var glow = WidgetFixture.MakeOverImage<BackGlow>("Glow", WidgetFixture.Canvas(), Vector2.Zero, new Vector2(100f, 100f));
        glow.ChangeRollSpeed(speed);
        // Rounded, because a quotient just below a whole number would lose a frame if it were cut
        // off.
        host.Step((int)MathF.Round(1f / Frame));
        Assert.Equal(angleAfterOneSecond, Angle(glow), 1);
    }

    [Fact]
    public void A_hidden_glow_stands_still_and_shown_again_turns_on_from_its_angle()
    {
        using var host = WidgetFixture.Host();
        var glow = WidgetFixture.MakeOverImage<BackGlow>("Glow", WidgetFixture.Canvas(), Vector2.Zero, new Vector2(100f, 100f));
        glow.ChangeRollSpeed(30);
        host.Step(30);
        glow.Hide();
        float stopped = Angle(glow);
        host.Step(30);
        Assert.Equal(stopped, Angle(glow));
        Assert.False(glow.MyImage!.enabled);

        glow.Show();
        host.Step(30);
        Assert.True(glow.MyImage.enabled);
        // Only the 60 shown steps count: 30 degrees, hence 330. Had the 30 hidden steps turned it
        // too, the angle would be 315.
        Assert.Equal(330f, Angle(glow), 1);
    }

    static (BoxUI Ui, ModelProbe Model) Caption(bool modelOn)
    {
        var canvas = WidgetFixture.Canvas();
        var ui = WidgetFixture.Make<BoxUI>("BoxUI", canvas);
        var label = WidgetFixture.Box("Text", ui.transform, Vector2.Zero, new Vector2(100f, 50f));
        label.AddComponent<Engine.UI.Text>();
        ui.boxText = label.AddComponent<TextParts>();
        var model = new GameObject("Box").AddComponent<ModelProbe>();
        if (modelOn) model.Activate();
        else model.gameObject.SetActive(false);
        ui.boxObj = model;
        return (ui, model);
    }

    [Fact]
    public void Shown_the_caption_turns_its_box_half_round()
    {
        using var host = WidgetFixture.Host();
        var (ui, model) = Caption(modelOn: false);
        ui.Show();
        Assert.True(model.gameObject.activeSelf);
        // Half a second for the turn, with two frames to spare for the cut-off fraction and the
        // start.
        host.Step((int)(0.5f / Frame) + 2);
        Assert.Equal(180f, model.MyLocalRotation.Y, 1);
        Assert.True(ui.boxText.GetComponent<Engine.UI.Text>()!.enabled);
    }

    /// <summary>
    /// The count must be one even for a model that is already off, so Hide may not skip it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Hidden_the_caption_always_runs_its_box_s_switch_off(bool modelOn)
    {
        using var host = WidgetFixture.Host();
        var (ui, model) = Caption(modelOn);
        ui.Hide();
        Assert.Equal(1, model.deactivations);
        Assert.False(model.gameObject.activeSelf);
        Assert.False(ui.boxText.GetComponent<Engine.UI.Text>()!.enabled);
    }

    /// <summary>A model that counts its switch-offs.</summary>
    public sealed class ModelProbe : MapObject
    {
        public int deactivations;

        /// <summary>
        /// Does not call the base method, so the object's going inactive must come from outside
        /// this override.
        /// </summary>
        public override void OnDeactivate() => deactivations++;
    }
}
