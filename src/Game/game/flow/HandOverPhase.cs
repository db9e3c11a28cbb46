namespace Pizza;

/// <summary>The hand-over of the finished pizza and its payment.</summary>
public class HandOverPhase : BasePhase
{
    /// <summary>Coins on top of the reward for each wish the pizza met.</summary>
    public const int WishBonus = 15;

    const int MiddleDaysFrom = 4;
    const int LateDaysFrom = 8;
    const float MiddleDaysRate = 1.4f;
    const float LateDaysRate = 1.8f;
    const float PoorRate = 0.3f;
    const float TwoStarRate = 0.8f;

    /// <summary>
    /// What the customer pays for a pizza that is not burnt, before the wish bonus: the base price,
    /// raised on later days, then cut for one star or no wish met, or for two stars. Each product
    /// is taken in single precision and cut to whole coins.
    /// </summary>
    public static int PizzaReward(BaseVisitor visitor, int starCount, int currentDate)
    {
        int reward = visitor.GetPizzaReward();
        if (currentDate >= LateDaysFrom) reward = (int)(reward * LateDaysRate);
        else if (currentDate >= MiddleDaysFrom) reward = (int)(reward * MiddleDaysRate);
        if (starCount == 1 || visitor.PuttingKeyToppings == 0) reward = (int)(reward * PoorRate);
        else if (starCount == 2) reward = (int)(reward * TwoStarRate);
        return reward;
    }
}
