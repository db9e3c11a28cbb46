using Pizza;

namespace Bake.Bench;

/// <summary>
/// Runs the bake as the bake phase's clock does: bake time grows by frame time, the dough bakes at
/// it and the phase's gauge fills towards its share every frame.
/// </summary>
public sealed class BakeClock : Behaviour
{
    public NeoDough dough = null!;
    public BakeGauge gauge = null!;
    public float duration;
    public float timer;

    public override void Update()
    {
        timer += Time.deltaTime;
        dough.Bake(timer, 1f);
        gauge.UpdateFillAmount(timer / duration, BakeCanvas.FillSeconds, null);
    }
}
