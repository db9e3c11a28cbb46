namespace Pizza;

/// <summary>The day builder: the level table in use and the first pizza's start.</summary>
public sealed class ThisStageManager : Dravon.StageManager
{
    public void DecideUsingLevelTable(int id) { }

    /// <summary>The very first pizza skips the order screen: cooking starts at once, with no camera or light time.</summary>
    public void SkipFisrtOrderScreen()
    {
        var cooking = CookingManager.Current;
        if (cooking) cooking!.StartGame(0f);
        Pelbo.TjManager.Instance.TJCustomEvent("guide", "guide5");
    }
}
