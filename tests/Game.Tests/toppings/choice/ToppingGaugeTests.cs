using System.Linq;
using Content;
using Dravon;
using Pizza;

namespace Game.Tests.Toppings.Choice;

/// <summary>The stacked topping gauge: each bar fills to the running sum of the tally's shares in its topping order.</summary>
public sealed class ToppingGaugeTests
{
    /// <summary>A gauge of <paramref name="bars"/> bars over the toppings pepperoni, basil, olive.</summary>
    static ToppingGauge Gauge(EngineHost host, int bars)
    {
        var screen = KitStage.Screen();
        var gauge = UiBuild.Box("Gauge", screen, new Rect(0f, 0f, 800f, 90f)).gameObject.AddComponent<ToppingGauge>();
        for (int i = 0; i < bars; i++)
        {
            var bar = UiBuild.Widget<ChildGauge>("Bar" + i, gauge.transform, new Rect(0f, 0f, 800f, 90f), Color.white);
            var image = bar.GetComponent<Engine.UI.Image>()!;
            image.type = Engine.UI.Image.Type.Filled;
            image.fillAmount = 0f;
            gauge.gaugeList.Add(bar);
        }
        gauge.toppingOrder.AddRange([ToppingType.Pepperoni, ToppingType.Basil, ToppingType.Olive]);
        host.Step();
        return gauge;
    }

    static Dictionary<ToppingType, ToppingerManager.ToppingInfo> Tally(params (ToppingType Type, float Rate)[] shares) =>
        shares.ToDictionary(s => s.Type, s => new ToppingerManager.ToppingInfo { type = s.Type, gaugeRate = s.Rate });

    public static TheoryData<string, float[], float[]> Fills => new()
    {
        // the tally's shares of pepperoni, basil and olive (negative: not in the tally), the bars' fills
        { "all three", [0.5f, 0.3f, 0.2f], [0.5f, 0.8f, 1f] },
        { "basil missing", [0.6f, -1f, 0.4f], [0.6f, 0.6f, 1f] },
        { "one alone", [0.25f, -1f, -1f], [0.25f, 0.25f, 0.25f] },
        { "nothing yet", [-1f, -1f, -1f], [0f, 0f, 0f] },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void Each_bar_fills_in_three_tenths_of_a_second_to_the_shares_up_to_its_topping(string _, float[] shares, float[] fills)
    {
        using var host = new EngineHost();
        var gauge = Gauge(host, 3);
        ToppingType[] order = [ToppingType.Pepperoni, ToppingType.Basil, ToppingType.Olive];
        var put = new List<(ToppingType, float)>();
        for (int i = 0; i < 3; i++) if (shares[i] >= 0f) put.Add((order[i], shares[i]));

        gauge.UpdateGauge(Tally(put.ToArray()));
        host.Step(10);
        // A sixth of a second in, a bar is still on its way.
        if (fills[0] > 0f) Assert.InRange(gauge.gaugeList[0].FillAmount, 0.01f, fills[0] - 0.01f);
        host.Step(12);

        for (int i = 0; i < 3; i++) Assert.Equal(fills[i], gauge.gaugeList[i].FillAmount, 3);
    }

    [Fact]
    public void A_gauge_with_fewer_bars_than_toppings_fills_the_bars_it_has()
    {
        using var host = new EngineHost();
        var gauge = Gauge(host, 2);

        gauge.UpdateGauge(Tally((ToppingType.Pepperoni, 0.5f), (ToppingType.Basil, 0.25f), (ToppingType.Olive, 0.25f)));
        host.Step(25);

        Assert.Equal(0.5f, gauge.gaugeList[0].FillAmount, 3);
        Assert.Equal(0.75f, gauge.gaugeList[1].FillAmount, 3);
    }
}
