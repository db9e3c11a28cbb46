namespace Pizza;

/// <summary>The day builder: the level table in use, the day record and the first pizza's start.</summary>
public sealed partial class ThisStageManager : Dravon.StageManager
{
    const float RemoveHalfWidth = 10f;
    const float RemoveHalfHeight = 4f;

    public LevelTable? levelTableA;
    public LevelTable? levelTableB;
    public PizzaBoxShelf? pizzaBoxShelf;
    LevelTable? currentLevelTable;
    DateData? currentDateData;

    /// <summary>Today's takings without the wish bonus.</summary>
    public int totalSaleAmount;

    /// <summary>The day record; it starts empty here, saved days are read by the day builder.</summary>
    public DateData CurrentDateData => currentDateData ??= new DateData();

    /// <summary>The customer at the counter, put here by the customer queue.</summary>
    public BaseVisitor? CurrentVisitor { get; set; }

    public PizzaBoxShelf? MyBoxShelf => pizzaBoxShelf;

    /// <summary>From the third day on the moves of the bake and the hand-over are shorter.</summary>
    public bool PlayingAccustomed => CurrentDateData.currentDate > 1;

    public void DecideUsingLevelTable(int id) => currentLevelTable = id == 1 ? levelTableB : levelTableA;

    public LevelTable? GetCurLevelTabe() => currentLevelTable;

    /// <summary>The very first pizza skips the order screen: cooking starts at once, with no camera or light time.</summary>
    public void SkipFisrtOrderScreen()
    {
        var cooking = CookingManager.Current;
        if (cooking) cooking!.StartGame(0f);
        Pelbo.TjManager.Instance.TJCustomEvent("guide", "guide5");
    }

    /// <summary>Closes the pizza's stage record (a burnt pizza as a failure), counts the order done and one more pizza served.</summary>
    public void FinishedVisitorOrder()
    {
        var level = Dravon.LevelManager.Instance;
        int stage = level ? level!.CurrentLevel : 0;
        var orders = OrderManager.Instance;
        int stars = orders && orders!.starJudgement ? orders.starJudgement!.currentStar : 0;
        if (stars < 1) Kestrix.StageScoreManager.Default.Fail(stage);
        else Kestrix.StageScoreManager.Default.Success(stage, stars, 0);
        CurrentDateData.stageIndex++;
        if (level) level!.Increase();
    }

    /// <summary>Brings the next customer; false when the day is over. Without a queue no one else comes.</summary>
    public bool ShowNextOrder() => false;

    /// <summary>Switches off what is left of the last pizza's toppings on and around the dough table.</summary>
    public void RemoveRemainTopping()
    {
        int mask = LayerMask.GetMask("Topping", "RemoveTopping");
        var halfExtents = new Vector3(RemoveHalfWidth, RemoveHalfHeight, RemoveHalfWidth);
        foreach (var found in Physics.OverlapBox(Vector3.Zero, halfExtents, Quaternion.Identity, mask))
            found.gameObject.SetActive(false);
    }
}
