namespace Pizza;

/// <summary>
/// The free topping phase's tools: a topping's tool is made from its catalogue row the first time
/// it is chosen on a pizza, kept for the rest of that pizza (with its pieces and count), released
/// when another topping is chosen, and destroyed with the next pizza's <see cref="Prepare"/>.
/// </summary>
public class ToppingerManager : Behaviour
{
    readonly Dictionary<ToppingType, IToppinger> toppingDict = new();
    // The tools in the order they were made, so finishing them follows it.
    readonly List<IToppinger> madeOrder = new();

    public ToppingType currentType;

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
}
