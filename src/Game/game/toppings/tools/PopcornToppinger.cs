namespace Pizza;

/// <summary>Popcorn kernels are poured one at a time every 0.05 s while the finger is held, up to 50.</summary>
public class PopcornToppinger : BaseToppinger
{
    public const float PourInterval = 0.05f;
    public const int Limit = 50;

    public override void Prepare(ToppingGroup group, ToppingType type, float weight)
    {
        base.Prepare(group, type, weight);
        maxPuttingAmount = Limit;
    }

    public override void OnTapStart()
    {
        base.OnTapStart();
        duration = PourInterval;
    }

    public override bool OnTapping(float dt) => PourTick.Run(this, dt, 1, scatter: false);
}
