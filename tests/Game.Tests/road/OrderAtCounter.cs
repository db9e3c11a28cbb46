using Dravon;
using Pizza;

namespace Game.Tests.Road;

/// <summary>
/// What a road through the real kitchen looks at once it has opened with an order: the host, the
/// stage, phase and order managers, the customer at the counter and the coins before the pizza.
/// </summary>
sealed record OrderAtCounter(EngineHost Host, ThisStageManager Stage, PhaseManager Phases, OrderManager Orders, BaseVisitor Customer, long CoinsBefore)
{
    public static OrderAtCounter Of(EngineHost host)
    {
        var stage = (ThisStageManager)StageManager.Instance!;
        return new OrderAtCounter(host, stage, PhaseManager.Instance!, OrderManager.Instance!, stage.CurrentVisitor!, MoneyManager.Instance!.CurrentAmount);
    }
}
