using Pizza;

namespace Bake.Bench;

/// <summary>Runs the bake as the bake phase's clock does: bake time grows by frame time, and the dough bakes at it every frame.</summary>
public sealed class BakeClock : Behaviour
{
    public NeoDough dough = null!;
    public float timer;

    public override void Update()
    {
        timer += Time.deltaTime;
        dough.Bake(timer, 1f);
    }
}
