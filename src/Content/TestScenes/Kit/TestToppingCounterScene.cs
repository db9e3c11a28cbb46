using Dravon;
using Pizza;

namespace Content;

/// <summary>
/// The topping counter: a panel with the pepperoni icon counting its pieces up to 10, one every
/// quarter second, and growing a little when it reaches them; beside it the tally that a topping
/// gauge would stack, pepperoni and basil put in turns, with each topping's share written out.
/// </summary>
public static class TestToppingCounterScene
{
    public const string Name = "TestToppingCounter";
    public const int Maximum = 10;
    public static readonly Rect CounterRect = new(290, 1100, 500, 200);
    public static readonly Rect IconRect = new(20, 20, 160, 160);
    public static readonly Rect TallyRect = new(140, 700, 800, 260);
    public static readonly Color PanelColour = Palette.Cream;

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

        var toppings = new GameObject("ToppingSystem").AddComponent<ToppingSystem>();
        toppings.toppingTable = ToppingCatalogue.Build();
        var demo = new GameObject("Demo").AddComponent<Demo>();
        demo.counter = counter;
        demo.tally = tally;
        demo.manager = new GameObject("ToppingerManager").AddComponent<ToppingerManager>();
    }

    /// <summary>Puts a pepperoni every quarter second, and a basil leaf every other time, counting both.</summary>
    public sealed class Demo : Behaviour
    {
        const float Gap = 0.25f;

        public ToppingCounter counter = null!;
        public TextParts tally = null!;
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
        }

        string Share(ToppingType type) =>
            manager.putToppingDict.TryGetValue(type, out var info)
                ? type + " " + info.putAmount + " " + info.gaugeRate.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)
                : type + " 0";
    }
}
