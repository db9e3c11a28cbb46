namespace Pizza;

public sealed partial class StageTable
{
    /// <summary>One level: the toppings it unlocks and its stage templates.</summary>
    public sealed class LevelInfo
    {
        public int id;
        public List<ToppingType> unlockToppingList;
        public List<Prefab> stageList;

        public LevelInfo(int _id, int stageCount)
        {
            id = _id;
            unlockToppingList = new List<ToppingType>();
            stageList = new List<Prefab>(stageCount);
        }
    }
}
