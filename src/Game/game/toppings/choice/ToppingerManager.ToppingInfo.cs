namespace Pizza;

public partial class ToppingerManager
{
    /// <summary>One topping in the gauge's tally: its pieces, the weight of one, and its share of the gauge.</summary>
    public class ToppingInfo
    {
        public ToppingType type;
        public int putAmount;
        public float weight;
        public float gaugeRate;

        public float WeightAmount => putAmount * weight;
    }
}
