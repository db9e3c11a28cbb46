using System.Collections;
using Dravon;

namespace Pizza;

/// <summary>
/// The screen of the free topping phase: what the customer wants (the short order sentence, or a
/// special customer's recipe picture), the bar of topping icons and the bar of cheese icons, and
/// the buttons that lead on. Its steps: hidden, then the topping step (<see cref="Activate"/>), then
/// the cheese step (<see cref="MoveCheeseStep"/>), hidden again (<see cref="Deactivate"/>). A scene
/// that gives it no cheese button has no cheese step yet: the topping step then offers the bake
/// button at once.
/// </summary>
public partial class PlaceCanvas : Behaviour
{
    const float SpecialZoomSeconds = 0.3f;
    const int SpecialZoomDegrees = 4;
    const float CheeseViewSeconds = 0.5f;
    const float CheeseDoneRate = 0.99f;
    const int CheeseBarFrom = 2;

    // Every group but cheese goes in the topping bar.
    static readonly List<ToppingGroup> ToppingGroups =
        [ToppingGroup.Fruit, ToppingGroup.Meat, ToppingGroup.Sauce, ToppingGroup.Seafood, ToppingGroup.TubeSauce, ToppingGroup.Vegetable];
    static readonly List<ToppingGroup> CheeseGroups = [ToppingGroup.Cheese];

    public PizzaOrderSentence? sentence;
    public BakeButton? bakeButton;
    public BakeButton? cheeseButton;
    public ToppingIconList? toppingIconList;
    public ToppingIconList? cheeseIconList;
    public ImageParts? orderBubble;
    public ImageParts? bubble;
    public ImageParts? pizzaIcon;
    public AddToppingButton? addToppingButton;
    public StepType currentStep;
    Coroutine? checkCor;

    public override void Awake()
    {
        gameObject.SetActive(false);
        if (bubble) bubble.Deactivate();
        if (addToppingButton) addToppingButton.Deactivate();
    }

    /// <summary>Fills both bars; the first pizza's topping bar holds only tomato sauce.</summary>
    public void Prepare(bool showTutorial)
    {
        var toppings = ToppingSystem.Instance!;
        var toppingList = showTutorial ? [ToppingType.TomatoSauce] : toppings.GetUnlockToppings(ToppingGroups);
        toppingIconList!.Prepare(toppingList);
        if (cheeseIconList) cheeseIconList.Prepare(toppings.GetUnlockToppings(CheeseGroups));
    }

    public void Activate()
    {
        gameObject.SetActive(true);
        var stage = StageManager.Instance as ThisStageManager;
        ShowOrder(stage!.CurrentVisitor!);
        if (cheeseButton) cheeseButton.ShowButton(true);
        toppingIconList!.Activate();
        if (cheeseIconList) cheeseIconList.Deactivate();
        if (cheeseButton) bakeButton!.Deactivate();
        else bakeButton!.ShowButton(true);
        currentStep = StepType.Topping;
    }

    /// <summary>A special customer's recipe picture with the view widened a little; an ordinary customer's short order sentence.</summary>
    public void ShowOrder(BaseVisitor visitor)
    {
        if (visitor.MyVisitorType == BaseVisitor.VisitorType.Happeninger)
        {
            orderBubble!.Deactivate();
            bubble!.Activate();
            var recipe = ((HappeningVisitor)visitor).MyRecipe;
            if (recipe != null) pizzaIcon!.ChangeImage(recipe.icon);
            CameraProvider.Instance!.MyMover!.ZoomOut(SpecialZoomSeconds, SpecialZoomDegrees);
            var locked = ((HappeningVisitor)visitor).LuckedToppingListInRecipe;
            if (addToppingButton && locked.Count > 0) addToppingButton.ShowButton(locked[0], OnUseToppingCallback);
            return;
        }
        orderBubble!.Activate();
        sentence!.ShowSentence(visitor.MyOrderType, visitor.OrderToppingList, true);
        if (addToppingButton) addToppingButton.Deactivate();
    }

    /// <summary>The offered topping, unlocked: its icon joins the bar of the current step, chosen, with its tool in hand.</summary>
    public void OnUseToppingCallback(ToppingInfo info)
    {
        var target = toppingIconList!;
        if (currentStep == StepType.Cheese)
        {
            target = cheeseIconList!;
            if (!target.IsActive) target.Activate();
        }
        target.AddTopping(info, true);
    }

    public void Deactivate()
    {
        gameObject.SetActive(false);
        bakeButton!.Deactivate();
        if (cheeseButton) cheeseButton.Deactivate();
        toppingIconList!.Deactivate();
        if (cheeseIconList) cheeseIconList.Deactivate();
        bubble!.Deactivate();
        if (checkCor != null) StopCoroutine(checkCor);
        checkCor = null;
        if (addToppingButton && addToppingButton.IsActive) addToppingButton.Deactivate();
    }

    /// <summary>The cheese step: the cheese bar when there are two cheeses or more, else the cheese view and a check that ends the phase once enough cheese is on.</summary>
    public void MoveCheeseStep(ToppingerManager toppingerManager)
    {
        toppingIconList!.Deactivate();
        if (cheeseIconList!.IconCount >= CheeseBarFrom) cheeseIconList.Activate();
        else CameraProvider.Instance!.MyMover!.MoveToMiddlePlace(CheeseViewSeconds, () => WatchCheese(toppingerManager));
        cheeseIconList.SetFirstTopping(0);
        cheeseButton!.Deactivate();
        bakeButton!.ShowButton(true);
        currentStep = StepType.Cheese;
    }

    // The bake button may send the pizza on while the camera still moves to the cheese: the
    // screen is gone by then and there is nothing left to watch.
    void WatchCheese(ToppingerManager toppingerManager)
    {
        if (gameObject.activeInHierarchy && currentStep == StepType.Cheese) checkCor = StartCoroutine(CheckCheese(toppingerManager));
    }

    /// <summary>Watches whichever tool is in hand each frame, so a tool the offer put in hand is the one that ends the phase.</summary>
    public IEnumerator CheckCheese(ToppingerManager toppingerManager)
    {
        while (toppingerManager.CurrentToppinger is not BaseToppinger tool || tool.PuttedAmountRate < CheeseDoneRate) yield return null;
        var phases = PhaseManager.Instance!;
        if (phases.CurrentPhase && phases.CurrentPhase.MyPhaseType == PhaseType.FreeTopping) phases.FinishPhase();
        yield return null;
    }
}
