/*
 * Shows the new-topping popup on a test canvas and checks its label and the scales of its
 * background and picture over time. Popup wires the parts by hand, Show starts the animation, and
 * the tests step the engine to chosen moments. Range then samples the picture's scale in each
 * frame, since breathing has no end state to compare with.
 */
using Dravon;
using Game.Tests.Framework.UI;
using Pizza;

namespace Game.Tests.Rewards;

/// <summary>The new-topping popup: its name from the text table and the picture's pop-up and breathing.</summary>
public sealed class NewToppingTests
{
    const float Frame = EngineHost.FrameSeconds;

    /// <summary>
    /// Builds the popup with the parts that Show works on: background, icon and label. The label
    /// carries an engine Text beside its TextParts, and the tests read the shown name from that
    /// Text.
    /// </summary>
    static NewTopping Popup()
    {
        var canvas = WidgetFixture.Canvas();
        var popup = WidgetFixture.MakeOverImage<NewTopping>("NewTopping", canvas, Vector2.Zero, new Vector2(600f, 600f));
        popup.background = WidgetFixture.MakeOverImage<ImageParts>("Background", popup.transform, Vector2.Zero, new Vector2(600f, 600f));
        popup.icon = WidgetFixture.MakeOverImage<ImageParts>("Icon", popup.transform, new Vector2(200f, 200f), new Vector2(200f, 200f));
        var label = WidgetFixture.Box("Label", popup.transform, Vector2.Zero, new Vector2(600f, 100f));
        label.AddComponent<Engine.UI.Text>();
        popup.label = label.AddComponent<TextParts>();
        return popup;
    }

    static float IconScale(NewTopping popup) => popup.icon.LocalScale.X;

    [Theory]
    [InlineData(ToppingType.Pepperoni)]
    [InlineData(ToppingType.PestoGenoveseSauce)]
    [InlineData(ToppingType.Strawberry)]
    public void The_popup_names_the_topping_as_the_text_table_does(ToppingType type)
    {
        using var host = new ServicesHost();
        var popup = Popup();
        var sprite = Sprite.Create(new Texture2D(4, 4), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f));
        popup.Show(type, sprite);

        Assert.Equal(LangLocalizer.Loc("topping." + type), popup.label.GetComponent<Engine.UI.Text>()!.text);
        // Guards the check above, which would also pass if the table merely handed back the bare
        // enum name.
        Assert.NotEqual(type.ToString(), popup.label.GetComponent<Engine.UI.Text>()!.text);
        Assert.Equal((type, sprite), (popup.myType, popup.icon.MySprite));
    }

    [Fact]
    public void The_background_grows_from_half_and_the_picture_pops_up_after_a_pause_and_then_breathes()
    {
        using var host = new ServicesHost();
        var popup = Popup();
        host.Engine.Step();
        popup.Show(ToppingType.Olive, null);
        // The first step of the growth runs inside the call.
        Assert.InRange(popup.background.LocalScale.X, 0.5f, 0.53f);
        Assert.Equal(0f, IconScale(popup));

        // The cast drops any part of a frame, so a moment may come one frame early; the checks
        // keep clear of the exact turning points. At about 0.25 s the picture still waits.
        host.Engine.Step((int)(0.25f / Frame));
        Assert.Equal(0f, IconScale(popup));
        // Now at about 0.45 s: the background has finished growing while the picture is still
        // partway through its pop-up.
        host.Engine.Step((int)(0.2f / Frame));
        Assert.Equal(1f, popup.background.LocalScale.X, 3);
        Assert.InRange(IconScale(popup), 0.01f, 0.99f);
        // Brings the time to about 1 s, when the pop-up must be over; otherwise its small scales
        // would pull the low value below 0.99.
        host.Engine.Step((int)(0.55f / Frame));
        var (low, high) = Range(host, popup, 2.5f);
        // Breathing runs between 1 and 1.2. Each range also has an inner bound, so a picture
        // standing still or swinging only partway fails too, and the extra 0.0001 allows for float
        // rounding.
        Assert.InRange(low, 0.99f, 1.02f);
        Assert.InRange(high, 1.18f, 1.2001f);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.6f)]
    [InlineData(2.4f)]
    public void Shown_again_at_any_moment_the_picture_pops_up_once_more_and_breathes_no_wider(float secondsBetween)
    {
        // The gaps put the second Show in three states of the first: 0.1 s in the pause, 0.6 s
        // after the pop-up has begun, and 2.4 s during breathing.
        using var host = new ServicesHost();
        var popup = Popup();
        host.Engine.Step();
        popup.Show(ToppingType.Olive, null);
        host.Engine.Step((int)(secondsBetween / Frame));
        popup.Show(ToppingType.Basil, null);
        // The restart takes effect inside the call, with no frame between, so the old scale is not
        // seen again.
        Assert.Equal(0f, IconScale(popup));

        host.Engine.Step((int)(1f / Frame));
        // Four seconds are long enough for motion left over from the first Show to reveal itself
        // as a scale outside the usual limits.
        var (low, high) = Range(host, popup, 4f);
        Assert.InRange(low, 0.99f, 1.02f);
        Assert.InRange(high, 1.18f, 1.2001f);
    }

    // The smallest and largest scale of the picture over the seconds.
    static (float Low, float High) Range(ServicesHost host, NewTopping popup, float seconds)
    {
        // Starting from the opposite extremes lets the first sample replace both values. The step
        // comes before the reading, so the scale at the moment of the call is not counted, and a
        // span under one frame would return the extremes themselves.
        float low = float.MaxValue, high = float.MinValue;
        for (int i = 0; i < (int)(seconds / Frame); i++)
        {
            host.Engine.Step();
            low = MathF.Min(low, IconScale(popup));
            high = MathF.Max(high, IconScale(popup));
        }
        return (low, high);
    }
}
