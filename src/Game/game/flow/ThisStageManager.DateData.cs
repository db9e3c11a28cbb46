namespace Pizza;

public sealed partial class ThisStageManager
{
    /// <summary>The day record: which day it is and how many of its pizzas are done.</summary>
    public sealed class DateData
    {
        public int currentDate;
        public int stageIndex;
    }
}
