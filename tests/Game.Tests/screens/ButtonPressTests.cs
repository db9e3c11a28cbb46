using Content;
using Dravon;
using Game.Tests.Framework.UI;

namespace Game.Tests.Screens;

/// <summary>The game's own buttons: a tap dips the face into its shadow and it comes back up, so a button used again looks as it did.</summary>
public sealed class ButtonPressTests
{
    static readonly Rect Place = new(100, 100, 400, 170);

    // The usual look, a small side button's shallow dip and a button with its shadow apart.
    public static TheoryData<float, bool> Looks => new()
    {
        { ButtonStyle.Tomato.Dip, false },
        { 10f, false },
        { 18f, true },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void A_tapped_button_s_face_dips_and_comes_back_to_where_it_stood(float dip, bool shadowApart)
    {
        using var host = WidgetFixture.Host();
        var button = UiBuild.Button("Button", WidgetFixture.Canvas(), Place, "按钮", ButtonStyle.Tomato with { Dip = dip, ShadowApart = shadowApart });
        int clicks = 0;
        button.ResistEvent(() => clicks++);
        host.Step();
        float rest = button.buttonImage.MyAnchoredPos.Y;

        WidgetFixture.Tap(host, Place.center);
        float lowest = rest;
        for (int frame = 0; frame < 30; frame++)
        {
            host.Step();
            lowest = MathF.Min(lowest, button.buttonImage.MyAnchoredPos.Y);
        }

        Assert.True(lowest < rest - 5f, $"the face never dipped: it stood at {rest}, went down to {lowest}");
        Assert.True(lowest >= rest - 10.01f, $"the face fell through its shadow: it stood at {rest}, went down to {lowest}");
        Assert.Equal(rest, button.buttonImage.MyAnchoredPos.Y, 3);
        Assert.Equal(1, clicks);
    }
}
