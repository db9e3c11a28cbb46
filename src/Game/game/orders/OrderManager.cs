using System.Linq;
using Dravon;

namespace Pizza;

/// <summary>
/// Counts the wishes the pizzas meet: the placing tools report a wished topping (glad) or a wished
/// group (laugh) of the customer at the counter, each one wish met for the pizza and for the day;
/// an unwanted topping angers a special customer and counts nothing. It also draws the toppings
/// an order may ask for from the unlocked ones.
/// </summary>
public class OrderManager : SingletonComponent<OrderManager>
{
    public const string GoodLine = "GOOD!";

    static readonly List<ToppingGroup> CandidateGroups =
        [ToppingGroup.Meat, ToppingGroup.Vegetable, ToppingGroup.Seafood, ToppingGroup.Fruit, ToppingGroup.TubeSauce];

    public StarJudgement? starJudgement;
    public CustomerList? customerList;
    public OrderUI? orderUI;
    public EmoteBubble? wipeEmotion;
    public BaseStage? baseStage;
    /// <summary>The menu an order-mode kitchen cooks from, in turn: each customer orders its next row. None in the free kitchen.</summary>
    public RecipeTable? orderMenu;
    /// <summary>The stage of judges of each row of <see cref="orderMenu"/>, in row order.</summary>
    public List<BaseStage> menuStages = new();

    /// <summary>The pizza being made, set when its order is taken.</summary>
    public Recipe? CurrentOrderMenu { get; set; }

    /// <summary>Wishes met by the pizza being made; set back to 0 when cooking starts.</summary>
    public int GladCount { get; set; }

    /// <summary>Wishes met by today's pizzas since the scene was loaded; never saved.</summary>
    public int TotalGladCount { get; set; }

    public override void Start() => starJudgement = GetComponent<StarJudgement>();

    /// <summary>
    /// The customer's order is taken. With an order menu the customer orders the menu's row for
    /// this pizza, and that row's stage judges its steps; otherwise the order itself is the
    /// recipe: a special customer's named pizza, or the ordered toppings on a round dough.
    /// </summary>
    public void TakeOrder(BaseVisitor visitor)
    {
        if (orderMenu && orderMenu.recipeList.Count > 0)
        {
            var level = LevelManager.Instance;
            int index = (level ? level.CurrentLevel : 0) % orderMenu.recipeList.Count;
            var row = orderMenu.recipeList[index];
            visitor.OrderRecipe(row);
            CurrentOrderMenu = row;
            if (index < menuStages.Count) baseStage = menuStages[index];
            return;
        }
        CurrentOrderMenu = visitor is HappeningVisitor special && special.MyRecipe != null
            ? special.MyRecipe
            : new Recipe { shape = DoughShape.Circle, toppingList = new List<ToppingType>(visitor.OrderToppingList) };
    }

    public void Glad()
    {
        CountWish();
        Emote(EmoteBubble.Type.Glad);
    }

    public void Laugh()
    {
        CountWish();
        Emote(EmoteBubble.Type.Laugh);
    }

    public void Angry() => Emote(EmoteBubble.Type.Angry);

    /// <summary>A failed pizza's wishes leave the day's total.</summary>
    public void RealTotalGladCount() => TotalGladCount -= GladCount;

    public void HideWipeEmotion()
    {
        if (wipeEmotion) wipeEmotion.HideEmote();
    }

    public void SpeakGood()
    {
        if (orderUI) orderUI.Speak(GoodLine);
    }

    /// <summary>The unlocked toppings an order may draw, in catalogue order: everything but sauces and cheeses.</summary>
    public List<ToppingType> GetToppingCandidate() => ToppingSystem.Instance!.GetUnlockToppings(CandidateGroups);

    /// <summary>Up to <paramref name="toppingAmount"/> candidates in random order, none of the excluded ones.</summary>
    public List<ToppingType> GetNeedlyTopping(int toppingAmount, List<ToppingType> exclusionList)
    {
        var candidates = GetToppingCandidate();
        candidates.RemoveAll(exclusionList.Contains);
        return Kestrix.EnumerableExtensions.Shuffle(candidates).Take(toppingAmount).ToList();
    }

    /// <summary><paramref name="toppingAmount"/> candidates in random order, or all of them (with an error) when there are fewer.</summary>
    public List<ToppingType> GetNeedlyTopping(int toppingAmount)
    {
        var candidates = GetToppingCandidate();
        if (candidates.Count < toppingAmount) Debug.LogError("error. not enough topping candidate. count:" + candidates.Count);
        return Kestrix.EnumerableExtensions.Shuffle(candidates).Take(toppingAmount).ToList();
    }

    void CountWish()
    {
        GladCount++;
        TotalGladCount++;
    }

    void Emote(EmoteBubble.Type type)
    {
        if (wipeEmotion) wipeEmotion.Speak(type);
    }
}
