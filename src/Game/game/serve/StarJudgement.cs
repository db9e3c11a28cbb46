namespace Pizza;

/// <summary>
/// The star count (0 to 3) of the pizza being made, decided at the take-out from the bake timing
/// and capped by the customer's wishes. The player's slips are tallied as they happen; the
/// rating at the take-out starts from scratch, so they do not change it.
/// </summary>
public class StarJudgement : Behaviour
{
    const float TwoStarRate = 0.4f;
    const float ThreeStarRate = 0.66f;

    public int currentStar = 3;
    public bool isOutSauce;
    public int outToppingCount;
    public bool isNotEnoughTopping;
    public Dictionary<ToppingType, bool> needlyToppingDict = new();
    public int mistakeCount;

    /// <summary>Rates the pizza by the share of the bake time passed; a negative share is a burnt pizza.</summary>
    public void Judge(float timingRate)
    {
        if (timingRate < 0f)
        {
            currentStar = 0;
            return;
        }
        int timed = timingRate < TwoStarRate ? 1 : timingRate < ThreeStarRate ? 2 : 3;
        currentStar = timed;
        var orders = OrderManager.Instance;
        if (timed >= 2 && orders && orders.GladCount == 0) currentStar = 1;
        else if (timed == 3 && IsKeyToppingMissing()) currentStar = 2;
    }

    /// <summary>The second piece off the dough costs a star.</summary>
    public void OnOutTopping()
    {
        outToppingCount++;
        if (outToppingCount == 2) currentStar--;
    }

    public void OnOutSauce()
    {
        if (isOutSauce) return;
        isOutSauce = true;
        currentStar--;
    }

    public void OnNotEnoughTopping()
    {
        if (isNotEnoughTopping) return;
        isNotEnoughTopping = true;
        currentStar--;
    }

    public void Prepare(List<ToppingType> toppings)
    {
        needlyToppingDict = new Dictionary<ToppingType, bool>();
        foreach (var type in toppings) needlyToppingDict[type] = false;
    }

    /// <summary>Marks a needed topping as put; any other counts as a mistake.</summary>
    public bool PutTopping(ToppingType type)
    {
        if (needlyToppingDict.ContainsKey(type))
        {
            needlyToppingDict[type] = true;
            return true;
        }
        mistakeCount++;
        return false;
    }

    /// <summary>With no customer at the counter no key topping was asked for.</summary>
    static bool IsKeyToppingMissing()
    {
        var stage = Dravon.StageManager.Instance as ThisStageManager;
        var visitor = stage ? stage.CurrentVisitor : null;
        return visitor && !visitor.IsPuttedKeyToppings();
    }
}
