using Dravon;
using Kestrix;

namespace Pizza;

/// <summary>
/// The day builder. It keeps the saved day record (which day it is, how many of its pizzas are
/// done), builds the day's line of customers from the level table when the scene starts, counts
/// each pizza handed over, says who comes next or that the day is over, and moves on to the next
/// day when the day-result screen is left. A scene load always restarts the day from its first
/// customer; only the day index carries over.
/// </summary>
public sealed partial class ThisStageManager : StageManager
{
    public const string DateDataKey = "DateDataKey";
    const int AccustomedAfterDate = 1;
    // The leftovers of the last pizza lie within this box around the dough.
    public static readonly Vector3 LeftoverHalfExtents = new(10f, 4f, 10f);
    static readonly string[] LeftoverLayers = [BaseTopping.ToppingLayer, BaseTopping.RemoveToppingLayer];

    public LevelTable? levelTableA;
    public LevelTable? levelTableB;
    public VisitorQueue? visitorQueue;
    public PizzaBoxShelf? pizzaBoxShelf;
    public int totalSaleAmount;
    LevelTable? currentLevelTable;
    DateData? currentDateData;

    /// <summary>Today's entry of the table; set when the day is built.</summary>
    public LevelTable.LevelInfo? CurrentLevelInfo { get; private set; }

    /// <summary>From the third day on the bake and the hand-over take shorter moves.</summary>
    public bool PlayingAccustomed => CurrentDateData.currentDate > AccustomedAfterDate;

    public DateData CurrentDateData
    {
        get
        {
            if (currentDateData == null) LoadCurrentDateData();
            return currentDateData!;
        }
    }

    /// <summary>The customer being served.</summary>
    public BaseVisitor? CurrentVisitor => visitorQueue ? visitorQueue.CurrentVisitor : null;

    public PizzaBoxShelf? MyBoxShelf => pizzaBoxShelf;

    public void DecideUsingLevelTable(int id) => currentLevelTable = id == 1 ? levelTableB : levelTableA;

    public LevelTable? GetCurLevelTabe() => currentLevelTable;

    /// <summary>Reads the day record; a stored day restarts at its first order, with its day brought into 0 to <see cref="DateData.MaxDate"/>; a new player gets day 0, saved at once.</summary>
    public void LoadCurrentDateData()
    {
        currentDateData = IOUtility.EncryptedPrefs.LoadEncryptedObject<DateData>(DateDataKey);
        if (currentDateData != null)
        {
            currentDateData.stageIndex = 0;
            currentDateData.currentDate = SavedRange.Clamp(nameof(DateData.currentDate), currentDateData.currentDate, 0, DateData.MaxDate);
        }
        else
        {
            currentDateData = new DateData();
            SaveCurrentDateData();
        }
    }

    public void SaveCurrentDateData() => IOUtility.EncryptedPrefs.SaveEncryptedObject(DateDataKey, CurrentDateData);

    /// <summary>Lines up today's customers still to be served and puts out one box for each.</summary>
    public override void CreateStage()
    {
        if (!currentLevelTable) currentLevelTable = levelTableA;
        if (!currentLevelTable) return;
        currentLevelTable.Check();
        var date = CurrentDateData;
        var info = currentLevelTable.GetLevelInfo(date.currentDate);
        CurrentLevelInfo = info;
        int count = info.orderList.Count;
        // With every order done the last one is served again; the index never drops below the first order.
        if (date.stageIndex >= count)
        {
            date.stageIndex = Math.Max(0, count - 1);
            SaveCurrentDateData();
        }
        var orders = info.orderList.GetRange(date.stageIndex, count - date.stageIndex);
        if (visitorQueue) visitorQueue.Init(orders, date.currentDate);
        if (pizzaBoxShelf) pizzaBoxShelf.Prepare(orders.Count);
    }

    /// <summary>A pizza was handed over: its score is recorded (a burnt one as a failure), the day's count saved and the served count raised.</summary>
    public void FinishedVisitorOrder()
    {
        var level = LevelManager.Instance!;
        var orders = OrderManager.Instance;
        int stars = orders && orders.starJudgement ? orders.starJudgement.currentStar : 0;
        // A burnt pizza closes its record as a failure, not as a clear without stars.
        if (stars < 1) StageScoreManager.Default.Fail(level.CurrentLevel);
        else StageScoreManager.Default.Success(level.CurrentLevel, stars, 0);
        CurrentDateData.stageIndex++;
        SaveCurrentDateData();
        level.Increase();
    }

    /// <summary>Brings the day's special customer when its turn has come, else the next in line; false when the day is over.</summary>
    public bool ShowNextOrder()
    {
        var queue = visitorQueue!;
        var info = CurrentLevelInfo!;
        bool happeningTurn = CurrentDateData.stageIndex == info.happeningOrder;
        if (!queue.HasNextOrder && !happeningTurn) return false;
        PanelSwitcher.Instance!.ShowEvent(PanelType.Title);
        if (happeningTurn && queue.PrepareHappening(info.happeningEvent))
        {
            queue.ShowHappening();
            return true;
        }
        if (!queue.HasNextOrder) return false;
        queue.NextOrder();
        return true;
    }

    /// <summary>A special customer left without a pizza: the line goes on, or the day is over.</summary>
    public void OnFinishHappeningEvent()
    {
        if (visitorQueue!.HasNextOrder) visitorQueue.NextOrder();
        else CookingManager.Current!.DateClear();
    }

    /// <summary>The very first pizza skips the order screen: cooking starts at once, with no camera or light time.</summary>
    public void SkipFisrtOrderScreen()
    {
        var cooking = CookingManager.Current;
        if (cooking) cooking.StartGame(0f);
        Pelbo.TjManager.Instance.TJCustomEvent("guide", "guide5");
        if (visitorQueue) visitorQueue.HideOrder();
    }

    /// <summary>Switches off what is left of the last pizza's toppings.</summary>
    public void RemoveRemainTopping()
    {
        int mask = LayerMask.GetMask(LeftoverLayers);
        foreach (var collider in Physics.OverlapBox(Vector3.Zero, LeftoverHalfExtents, Quaternion.Identity, mask))
            collider.gameObject.SetActive(false);
    }

    /// <summary>The day is over: the next one (the last day stays the last) starts from its first order, and today's unlocks wait for its customers.</summary>
    public void OnClearDate()
    {
        CurrentDateData.currentDate = Math.Min(CurrentDateData.currentDate + 1, DateData.MaxDate);
        CurrentDateData.stageIndex = 0;
        SaveCurrentDateData();
        ToppingSystem.Instance!.SaveNewUnlockedToppingsData();
    }
}
