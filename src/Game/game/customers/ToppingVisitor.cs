namespace Pizza;

/// <summary>A special customer who orders nothing: it only walks up to the counter.</summary>
public class ToppingVisitor : HappeningVisitor
{
    const float WalkToCounterSeconds = 0.8f;

    public override void DecideOrder() => MoveWorldPos(origin, WalkToCounterSeconds, null);
}
