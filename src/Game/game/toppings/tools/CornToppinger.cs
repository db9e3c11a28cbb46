namespace Pizza;

/// <summary>Corn is poured while the finger is held: up to 4 kernels scattered round it every 0.075 s, up to 220.</summary>
public class CornToppinger : BaseToppinger
{
    public const float PourInterval = 0.075f;
    public const int Limit = 220;
    const int KernelsPerTick = 4;

    public override void Prepare(ToppingGroup group, ToppingType type, float weight)
    {
        base.Prepare(group, type, weight);
        duration = PourInterval;
        maxPuttingAmount = Limit;
    }

    public override bool OnTapping(float dt) => PourTick.Run(this, dt, KernelsPerTick, scatter: true);
}
