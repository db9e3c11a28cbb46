using Dravon;
using Pizza;

namespace Content;

/// <summary>
/// The cooking scene's managers under the hierarchy roots: the cooking game manager wired to the
/// screens, the day builder with its level tables and the customer queue, the topping catalogue,
/// the counters, the placement names, the look and feel and the phase
/// sequencer with one phase object for each step.
/// </summary>
public static class ManagersBuilder
{
    public const string SpreadCaption = "按住拖动，把酱涂满圆圈";

    public static void Build(ScreensBuilder.Screens screens, VisitorQueue queue, CookMode mode)
    {
        var cooking = Manager<CookingManager>();
        cooking.cookMode = mode;
        cooking.exit = screens.Exit;
        cooking.roomLight = Object.FindObjectOfType<RoomLight>();
        cooking.tutorialCanvas = screens.Tutorial;
        cooking.homeBuilder = Manager<HomeBuilder>();
        HomeStepsBuilder.Build(cooking.homeBuilder, screens.Order, queue);
        screens.Start.ResistEvent(cooking.OnClickStartGame);
        // Cooking takes the order off the screen; the other ways into cooking hide it themselves.
        screens.Start.ResistEvent(screens.Order.HideOrder);

        var stage = Manager<ThisStageManager>();
        stage.levelTableA = LevelTables.BuildA();
        stage.levelTableB = LevelTables.BuildB();
        stage.visitorQueue = queue;
        stage.pizzaBoxShelf = ServeBuilder.BoxShelf();
        queue.orderCanvas = screens.Order;
        HappeningBubbleBuilder.Bind(screens.Order.happeningBubble!, queue);
        Manager<LevelManager>();
        Manager<MoneyManager>();
        var orders = Manager<OrderManager>();
        orders.starJudgement = orders.gameObject.AddComponent<StarJudgement>();
        orders.orderUI = screens.Speech;
        orders.wipeEmotion = screens.Speech.emoteBubble;
        var toppings = Manager<ToppingSystem>();
        toppings.toppingTable = ToppingCatalogue.Build();
        toppings.hand = HandTemplate.Build();
        toppings.recipeList = toppings.gameObject.AddComponent<RecipeList>();
        toppings.recipeTable = RecipeTables.BuildNormal();
        toppings.chestRecipeTable = RecipeTables.BuildChest();
        Manager<PizzaMenuData>();
        Manager<DravonAdManager>();
        Manager<EnvironmentManager>();
        ToastBuilder.Build();

        var phases = Manager<PhaseManager>();
        phases.orderUI = screens.Speech;
        phases.tutorial_Spread = StretchJudgeBuilder.Hint<Tutorial_Spread>(screens.Tutorial.transform, SpreadCaption);
        StretchScreenBuilder.Build(phases.transform, screens.Game, screens.Tutorial.transform);
        var handOver = ServeBuilder.HandOverPhase(screens.Exit.GetComponent<TitlePanel>()!.coinEffect);
        handOver.transform.SetParent(phases.transform, false);
        handOver.onHandedOver.AddListener(screens.Speech.CloseJudge);
        var auto = Phase<AutoPlacePhase>(PhaseType.AutoTopping, phases.transform);
        OrderStepsBuilder.Build(auto, screens.Game);
        if (mode == CookMode.Order)
        {
            var menu = OrderStagesBuilder.Build(orders.transform);
            orders.orderMenu = menu.Table;
            orders.menuStages = menu.Stages;
        }
        var free = Phase<FreePlacePhase>(PhaseType.FreeTopping, phases.transform);
        free.toppingerManager = free.gameObject.AddComponent<ToppingerManager>();
        free.placeCanvas = PlaceScreenBuilder.Build(free.toppingerManager);
        var bake = BakeBuilder.Build(phases.transform, screens, free);
        // The order-mode phase shows the same first-play topping hints on the second pizza.
        auto.tutorial = bake.toppingTutorial;
    }

    static T Manager<T>() where T : Behaviour => new GameObject(typeof(T).Name).AddComponent<T>();

    static T Phase<T>(PhaseType type, Transform phases) where T : BasePhase
    {
        var phase = new GameObject(type + "Phase").AddComponent<T>();
        phase.type = type;
        phase.transform.SetParent(phases, false);
        return phase;
    }
}
