namespace Pizza;

public sealed partial class LevelTable
{
    /// <summary>One day: its customers' order types in turn and, at <see cref="happeningOrder"/> pizzas served, its special customer.</summary>
    public sealed class LevelInfo
    {
        public int id;
        public int happeningOrder;
        public HappeningEvent happeningEvent;
        public List<OrderType> orderList;

        public LevelInfo(int _id, int stageCount)
        {
            id = _id;
            orderList = new List<OrderType>(stageCount);
            happeningOrder = -1;
        }
    }
}
