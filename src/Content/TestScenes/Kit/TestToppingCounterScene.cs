using Dravon;
using Pizza;

namespace Content;

/// <summary>
/// The topping counter and gauge: a panel with the pepperoni icon counting its pieces up to 10,
/// one every quarter second, and growing a little when it reaches them; below it the tally of
/// pepperoni and basil put in turns, each topping's share written out, and the stacked gauge that
/// shows the shares end to end: pepperoni red from the left, basil green after it.
/// </summary>
public static class TestToppingCounterScene
{
    public const string Name = "TestToppingCounter";
    public const int Maximum = 10;
    public static readonly Rect CounterRect = new(290, 1100, 500, 200);
    public static readonly Rect IconRect = new(20, 20, 160, 160);
    public static readonly Rect TallyRect = new(140, 700, 800, 260);
    public static readonly Color PanelColour = Palette.Cream;
    public static readonly Rect GaugeRect = new(140, 500, 800, 90);
    public static readonly Color TrackColour = Palette.Stone;
    public static readonly Color PepperoniColour = Palette.Tomato;
    public static readonly Color BasilColour = Palette.Basil;

    public static void Build()
    {
        KitStage.View(new Vector3(0f, 3f, -8f), Vector3.Zero);
        var screen = KitStage.Screen();
        var counterBox = UiBuild.Box("ToppingCounter", screen, CounterRect);
        UiBuild.Panel(counterBox, PanelColour);
        var counter = counterBox.gameObject.AddComponent<ToppingCounter>();
        counter.icon = UiBuild.Widget<ImageParts>("Icon", counterBox, IconRect, Color.white, sprite: null);
        counter.currentAmountText = KitStage.Text<TextParts>("Amount", counterBox, new Rect(200, 20, 130, 160), "", 110);
        counter.maxAmountText = KitStage.Text<TextParts>("Maximum", counterBox, new Rect(330, 20, 160, 160), "", 90);
        counter.movementCurve = Curves.EaseOut();
        counter.scaleCurve = Curves.EaseOut();
        var tally = KitStage.Text<TextParts>("Tally", screen, TallyRect, "", 60);
        var gauge = Gauge(screen);

        var toppings = new GameObject("ToppingSystem").AddComponent<ToppingSystem>();
        toppings.toppingTable = ToppingCatalogue.Build();
        var demo = new GameObject("Demo").AddComponent<Demo>();
        demo.counter = counter;
        demo.tally = tally;
        demo.gauge = gauge;
        demo.manager = new GameObject("ToppingerManager").AddComponent<ToppingerManager>();
    }

    /// <summary>The track, then the bars from the last topping's to the first's, so the first lies in front.</summary>
    static ToppingGauge Gauge(Transform screen)
    {
        var gauge = UiBuild.Widget<ImageParts>("ToppingGauge", screen, GaugeRect, TrackColour).gameObject.AddComponent<ToppingGauge>();
        var place = new Rect(0f, 0f, GaugeRect.width, GaugeRect.height);
        var basil = Bar("Basil", gauge.transform, place, BasilColour);
        var pepperoni = Bar("Pepperoni", gauge.transform, place, PepperoniColour);
        gauge.gaugeList.Add(pepperoni);
        gauge.gaugeList.Add(basil);
        gauge.toppingOrder.Add(ToppingType.Pepperoni);
        gauge.toppingOrder.Add(ToppingType.Basil);
        return gauge;
    }

    static ChildGauge Bar(string name, Transform gauge, Rect place, Color colour)
    {
        var bar = UiBuild.Widget<ChildGauge>(name, gauge, place, colour);
        var image = bar.GetComponent<Engine.UI.Image>()!;
        image.type = Engine.UI.Image.Type.Filled;
        image.fillMethod = Engine.UI.Image.FillMethod.Horizontal;
        image.fillAmount = 0f;
        return bar;
    }

    /// <summary>Puts a pepperoni every quarter second, and a basil leaf every other time, counting both.</summary>
    public sealed class Demo : Behaviour
    {
        const float Gap = 0.25f;

        public ToppingCounter counter = null!;
        public TextParts tally = null!;
        public ToppingGauge gauge = null!;
        public ToppingerManager manager = null!;
        float waited;
        int pepperoni, basil;

        public override void Start() =>
            counter.Show(ToppingIcons.Draw(ToppingType.Pepperoni, ToppingGroup.Meat), Maximum);

        public override void Update()
        {
            if (pepperoni >= Maximum) return;
            waited += Time.deltaTime;
            if (waited < Gap) return;
            waited -= Gap;
            counter.UpdateAmount(++pepperoni);
            manager.OnPut(ToppingType.Pepperoni, pepperoni);
            if (pepperoni % 2 == 0) manager.OnPut(ToppingType.Basil, ++basil);
            tally.UpdateText(Share(ToppingType.Pepperoni) + "\n" + Share(ToppingType.Basil));
            gauge.UpdateGauge(manager.putToppingDict);
        }

        string Share(ToppingType type) =>
            manager.putToppingDict.TryGetValue(type, out var info)
                ? type + " " + info.putAmount + " " + info.gaugeRate.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)
                : type + " 0";
    }
}
