using System.Linq;

namespace Pizza;

/// <summary>The older table of stage templates by level; the game no longer builds its days from it.</summary>
public sealed partial class StageTable : Asset
{
    public StageType levelType;
    public List<LevelInfo> levelInfoList = new();

    public int MaxLevel => levelInfoList.Count;

    /// <summary>Template <paramref name="stageIndex"/> of the level with that id; none when the level or the template is missing.</summary>
    public Prefab? GetStageTemplate(int levelIndex, int stageIndex)
    {
        var info = GetLevelInfo(levelIndex);
        return info != null && stageIndex >= 0 && stageIndex < info.stageList.Count ? info.stageList[stageIndex] : null;
    }

    public Prefab GetRandomStage()
    {
        var stages = levelInfoList[0].stageList;
        return stages[Random.Range(0, stages.Count)];
    }

    public List<ToppingType>? GetTargetToppings(int levelIndex) => GetLevelInfo(levelIndex)?.unlockToppingList;

    public LevelInfo? GetLevelInfo(int levelIndex) => levelInfoList.Find(info => info.id == levelIndex);

    /// <summary>Takes the other table's kind and its very list.</summary>
    public void Copy(StageTable org)
    {
        levelType = org.levelType;
        levelInfoList = org.levelInfoList;
    }

    /// <summary>Orders the levels by id, keeping the order of equal ids.</summary>
    public void Rearrange() => levelInfoList = levelInfoList.OrderBy(info => info.id).ToList();
}
