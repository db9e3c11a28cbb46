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

    /// <summary>The named pizza being made; nothing sets it yet.</summary>
    public Recipe? CurrentOrderMenu { get; set; }

    /// <summary>Wishes met by the pizza being made; set back to 0 when cooking starts.</summary>
    public int GladCount { get; set; }

    /// <summary>Wishes met by today's pizzas since the scene was loaded; never saved.</summary>
    public int TotalGladCount { get; set; }

    public override void Start() => starJudgement = GetComponent<StarJudgement>();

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
