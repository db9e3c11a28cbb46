using Dravon;
using Pizza;

namespace Content;

/// <summary>
/// The cooking scene's managers under the hierarchy roots: the cooking game manager wired to the
/// screens, the day builder, the counters, the placement names, the look and feel, the fade
/// curtain's manager and the phase sequencer with one phase object for each step.
/// </summary>
public static class ManagersBuilder
{
    public static void Build(ScreensBuilder.Screens screens)
    {
        new GameObject("GameStructure").AddComponent<GameStructure>();

        var cooking = Manager<CookingManager>();
        cooking.exit = screens.Exit;
        cooking.roomLight = Object.FindObjectOfType<RoomLight>();
        cooking.tutorialCanvas = screens.Tutorial;
        cooking.homeBuilder = Manager<HomeBuilder>();
        screens.Start.ResistEvent(cooking.OnClickStartGame);

        Manager<ThisStageManager>();
        Manager<LevelManager>();
        Manager<MoneyManager>();
        var orders = Manager<OrderManager>();
        orders.starJudgement = orders.gameObject.AddComponent<StarJudgement>();
        Manager<PizzaMenuData>();
        Manager<ToppingSystem>().toppingTable = ToppingCatalog.Build();
        Manager<DravonAdManager>();
        Manager<EnvironmentManager>();
        Manager<FadeManager>().background = screens.Curtain;

        var phases = Manager<PhaseManager>();
        phases.orderUI = screens.Speech;
        phases.tutorial_Spread = new GameObject("Tutorial_Spread").AddComponent<Tutorial_Spread>();
        foreach (PhaseType type in Enum.GetValues<PhaseType>())
        {
            var phase = new GameObject(type + "Phase").AddComponent<BasePhase>();
            phase.type = type;
            phase.transform.SetParent(phases.transform, false);
        }
    }

    static T Manager<T>() where T : Behaviour => new GameObject(typeof(T).Name).AddComponent<T>();
}
