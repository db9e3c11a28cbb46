namespace Pizza;

public sealed partial class ThisStageManager
{
    /// <summary>The saved day record: the zero-based day and how many of its pizzas are done.</summary>
    public sealed class DateData
    {
        public int currentDate;
        public int stageIndex;
    }
}
