namespace Pizza;

/// <summary>
/// The free topping phase's tools: a topping's tool is made from its catalogue row the first time
/// it is chosen on a pizza, kept for the rest of that pizza (with its pieces and count), released
/// when another topping is chosen, and destroyed with the next pizza's <see cref="Prepare"/>.
/// It also keeps a tally of pieces per topping for a stacked topping gauge, which the kitchen does
/// not fill: a scene that shows a gauge counts through <see cref="OnPut"/>.
/// </summary>
public partial class ToppingerManager : Behaviour
{
    // One topping alone fills its share of the gauge over this weight.
    const float LoneToppingWeight = 500f;

    readonly Dictionary<ToppingType, IToppinger> toppingDict = new();
    // The tools in the order they were made, so finishing them follows it.
    readonly List<IToppinger> madeOrder = new();

    public ToppingType currentType;

    /// <summary>Pieces put per topping, with their weight and their share of the gauge.</summary>
    public readonly Dictionary<ToppingType, ToppingInfo> putToppingDict = new();

    public IToppinger? CurrentToppinger { get; private set; }

    public bool SelectingToppinger => CurrentToppinger != null;

    /// <summary>Destroys the last pizza's tools and starts an empty cache.</summary>
    public void Prepare()
    {
        foreach (var tool in madeOrder) tool.Destroy();
        toppingDict.Clear();
        madeOrder.Clear();
        CurrentToppinger = null;
    }

    /// <summary>The type's tool, made from its catalogue row and prepared with it on the first request.</summary>
    public IToppinger GetToppinger(ToppingType type)
    {
        if (toppingDict.TryGetValue(type, out var cached)) return cached;
        var row = ToppingSystem.Instance!.MyToppingTable.GetInfo(type)!;
        var tool = Instantiate(row.toppingerTemplate!).GetComponent<IToppinger>()!;
        tool.Prepare(row.group, type, row.weight);
        toppingDict[type] = tool;
        madeOrder.Add(tool);
        return tool;
    }

    /// <summary>Releases the tool in hand and takes up the type's; choosing the same type again releases and takes it up again.</summary>
    public void OnSelect(ToppingType type)
    {
        if (CurrentToppinger != null) CurrentToppinger.OnRelease();
        var tool = GetToppinger(type);
        tool.OnSelect();
        CurrentToppinger = tool;
        currentType = type;
    }

    /// <summary>Puts the tool in hand down; it stays the selection.</summary>
    public void Hide()
    {
        if (CurrentToppinger != null) CurrentToppinger.OnRelease();
    }

    public void Show()
    {
        if (CurrentToppinger != null) CurrentToppinger.OnSelect();
    }

    public void OnFinishPhase()
    {
        foreach (var tool in madeOrder) tool.OnFinish();
    }

    /// <summary>A tool of <paramref name="type"/> has put its <paramref name="putAmount"/>th piece: the tally takes the count, each piece weighing what the catalogue says, and shares the gauge out again.</summary>
    public void OnPut(ToppingType type, int putAmount)
    {
        if (!putToppingDict.TryGetValue(type, out var info))
            putToppingDict[type] = info = new ToppingInfo { type = type, weight = ToppingSystem.Instance!.MyToppingTable.GetInfo(type)!.weight };
        info.putAmount = putAmount;
        CalcGaugeRate();
    }

    /// <summary>
    /// Each topping's share of the gauge: its weight over 500 while it is alone, else over the weight
    /// of all the pieces put; a tally whose pieces weigh nothing gives every topping 0.
    /// </summary>
    public void CalcGaugeRate()
    {
        float total = 0f;
        foreach (var info in putToppingDict.Values) total += info.WeightAmount;
        float over = putToppingDict.Count == 1 ? LoneToppingWeight : total;
        foreach (var info in putToppingDict.Values) info.gaugeRate = over > 0f ? Mathf.Clamp01(info.WeightAmount / over) : 0f;
    }
}
