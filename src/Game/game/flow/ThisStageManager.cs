namespace Pizza;

/// <summary>The day builder: the level table in use, the day record and the first pizza's start.</summary>
public sealed partial class ThisStageManager : Dravon.StageManager
{
    public LevelTable? levelTableA;
    public LevelTable? levelTableB;
    LevelTable? currentLevelTable;
    DateData? currentDateData;

    /// <summary>The day record; it starts empty here, saved days are read by the day builder.</summary>
    public DateData CurrentDateData => currentDateData ??= new DateData();

    /// <summary>From the third day on the bake and the hand-over use their shorter moves.</summary>
    public bool PlayingAccustomed => CurrentDateData.currentDate > 1;

    /// <summary>The customer at the counter, put here by the customer queue.</summary>
    public BaseVisitor? CurrentVisitor { get; set; }

    public void DecideUsingLevelTable(int id) => currentLevelTable = id == 1 ? levelTableB : levelTableA;

    public LevelTable? GetCurLevelTabe() => currentLevelTable;

    /// <summary>The very first pizza skips the order screen: cooking starts at once, with no camera or light time.</summary>
    public void SkipFisrtOrderScreen()
    {
        var cooking = CookingManager.Current;
        if (cooking) cooking!.StartGame(0f);
        Pelbo.TjManager.Instance.TJCustomEvent("guide", "guide5");
    }
}
