namespace Pizza;

/// <summary>The table of days: one entry per day, each with its customers' orders and an optional special customer.</summary>
public sealed class LevelTable : Asset
{
    public List<LevelInfo> levelInfoList = new();

    public int MaxLevel => levelInfoList.Count;

    /// <summary>Today's entry; days past the end cycle over the entries from the third on.</summary>
    public LevelInfo GetLevelInfo(int currentLevel)
    {
        int count = levelInfoList.Count;
        if (currentLevel < count) return levelInfoList[currentLevel];
        return levelInfoList[2 + currentLevel % (count - 2)];
    }

    /// <summary>One day of the table.</summary>
    public sealed class LevelInfo
    {
        public int id;
        public int happeningOrder = -1;
        public HappeningEvent happeningEvent;
        public List<OrderType> orderList;

        public LevelInfo(int _id, int stageCount)
        {
            id = _id;
            orderList = new List<OrderType>(stageCount);
        }
    }
}
