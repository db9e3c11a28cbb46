namespace Pizza;

public sealed partial class ThisStageManager
{
    /// <summary>The saved day record: the zero-based day and how many of its pizzas are done.</summary>
    public sealed class DateData
    {
        /// <summary>
        /// The last day the game counts to; later days play as this one. Far past any real run (a
        /// day takes minutes), and low enough that every count and price by day stays inside an int.
        /// </summary>
        public const int MaxDate = 99_999;

        public int currentDate;
        public int stageIndex;
    }
}
