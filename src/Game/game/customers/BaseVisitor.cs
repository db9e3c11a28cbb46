namespace Pizza;

/// <summary>
/// A customer: walks from the line to the counter, holds one order (its kind, the toppings asked
/// for and the wishes still open), reacts to the pizza it gets and walks away, destroying itself.
/// The queue places it and gives it a model (<see cref="Init"/>) and an order kind; at the head of
/// the line <see cref="DecideOrder"/> fills the order and sends it to <see cref="origin"/>; the
/// placing tools tick its wishes off; the hand-over plays <see cref="Receive"/> and then
/// <see cref="FadeOut"/>.
/// </summary>
public partial class BaseVisitor : Dravon.MapObject
{
    public const int BasePizzaReward = 100;
    public const string VisitorLayerName = "Visitor";
    const float WalkToCounterSeconds = 0.8f;
    const float StepAsideDistance = 5f, StepAsideSeconds = 0.5f;
    const float WalkOffDistance = 60f, WalkOffSeconds = 0.5f;

    /// <summary>The counter point where the customer stands to order.</summary>
    public Vector3 origin = new(0f, -18.3f, 25.9f);
    public VisitorType visitorType;
    protected OrderType orderType;
    protected CharaModel? visitiorModel;
    protected List<ToppingType> orderToppingList = new();
    protected List<ToppingType> keyToppings = new();
    protected List<ToppingGroup> keyGroups = new();
    protected int keyToppingCount;
    protected RecipeList.RecipeType recipeType;
    protected int puttingKeyToppings;

    public OrderType MyOrderType => orderType;

    public VisitorType MyVisitorType => visitorType;

    public CharaModel? MyModel => visitiorModel;

    public List<ToppingType> OrderToppingList => orderToppingList;

    /// <summary>The named pizza of a ProperNoun order.</summary>
    public RecipeList.RecipeType RecipeType => recipeType;

    public bool HasOrderTopping => orderToppingList.Count > 0;

    /// <summary>How many wishes (key toppings or key groups) the pizza has met.</summary>
    public int PuttingKeyToppings => puttingKeyToppings;

    /// <summary>Stands the customer at <paramref name="position"/> with a copy of the model under it, turned round to face the kitchen.</summary>
    public virtual void Init(Vector3 position, Prefab model)
    {
        MyWorldPos = position;
        var copy = Instantiate(model);
        visitiorModel = copy.GetComponent<CharaModel>();
        copy.transform.SetParent(transform, worldPositionStays: false);
        copy.transform.localPosition = Vector3.Zero;
        transform.Rotate(new Vector3(0f, 180f, 0f), Space.Self);
    }

    public void SetOrderType(OrderType type) => orderType = type;

    /// <summary>The base price of the pizza, before the day's factors and the tips.</summary>
    public virtual int GetPizzaReward() => BasePizzaReward;

    /// <summary>Decides the order afresh from its kind, puts the model where the counter's searches find it and walks to the counter.</summary>
    public virtual void DecideOrder()
    {
        keyToppings = new List<ToppingType>();
        keyGroups = new List<ToppingGroup>();
        int layer = LayerMask.NameToLayer(VisitorLayerName);
        if (visitiorModel && layer >= 0) SetLayerRecursively(visitiorModel.gameObject, layer);
        orderToppingList = new List<ToppingType>();
        DecideOrderByType();
        MoveWorldPos(origin, WalkToCounterSeconds, null);
        keyToppings = new List<ToppingType>(orderToppingList);
        keyToppingCount = keyToppings.Count;
    }

    /// <summary>Ticks off one wished topping of this type; true when it was wished.</summary>
    public bool CheckKeyTopping(ToppingType type) => TickOff(keyToppings, type);

    /// <summary>Ticks off one wished group; true when it was wished.</summary>
    public bool CheckKeyGroups(ToppingGroup group) => TickOff(keyGroups, group);

    /// <summary>True when nothing was ordered or every ordered topping is on the pizza.</summary>
    public bool IsPuttedKeyToppings() => keyToppingCount == 0 || keyToppings.Count == 0;

    /// <summary>Plays the reaction to a pizza of <paramref name="stars"/> stars; returns how long it lasts in seconds.</summary>
    public float Receive(int stars)
    {
        var model = visitiorModel!;
        return stars switch
        {
            1 => model.Besubtle(),
            2 => model.BeGood(),
            3 => model.BeHappy(),
            _ => model.BeDepressed(),
        };
    }

    /// <summary>Steps aside, then walks off to the right and is gone.</summary>
    public void FadeOut()
    {
        Vector3 aside = MyWorldPos - Vector3.UnitX * StepAsideDistance;
        MoveWorldPos(scaleCurve, aside, StepAsideSeconds, WalkOff);
    }

    /// <summary>Walks off to the right at once and is gone.</summary>
    public void FadeOutInTheMoment() => WalkOff();

    public static void SetLayerRecursively(GameObject obj, int layer)
    {
        obj.layer = layer;
        var below = obj.transform;
        for (int i = 0; i < below.childCount; i++) SetLayerRecursively(below.GetChild(i).gameObject, layer);
    }

    void WalkOff()
    {
        Vector3 away = MyWorldPos + Vector3.UnitX * WalkOffDistance;
        MoveWorldPos(rotationCurve, away, WalkOffSeconds, () => Destroy(gameObject));
    }

    bool TickOff<T>(List<T> wishes, T wish) where T : struct, Enum
    {
        int at = wishes.IndexOf(wish);
        if (at < 0) return false;
        wishes.RemoveAt(at);
        puttingKeyToppings++;
        return true;
    }
}
