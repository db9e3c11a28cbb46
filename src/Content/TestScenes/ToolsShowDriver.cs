using Pizza;

namespace Content;

/// <summary>
/// Once the placing screen is up, makes the topping's tool from its catalogue row and puts its
/// topping on the dough by script, at the dough's surface as the finger's ray would meet it; with
/// <see cref="bake"/>, ends the toppings 3 s later so the pizza bakes.
/// </summary>
public sealed class ToolsShowDriver : Behaviour
{
    const int CornKernels = 220;
    const int Popcorns = 50;
    const int Drops = 40;
    const float SettleSeconds = 3f;

    public ToppingType type;
    public bool bake;

    bool put;
    float radius;
    float waited;

    public override void Update()
    {
        var phases = PhaseManager.Instance;
        if (!phases || phases.CurrentPhase.MyPhaseType != PhaseType.FreeTopping || !phases.CurrentPhase.isMyPhase) return;
        if (!put)
        {
            put = true;
            Put();
            return;
        }
        waited += Time.deltaTime;
        if (bake && waited >= SettleSeconds)
        {
            bake = false;
            phases.FinishPhase();
        }
    }

    void Put()
    {
        var dough = CookingManager.Current!.MyDough!;
        radius = dough.GetComponent<MeshRenderer>()!.bounds.extents.X;
        var row = ToppingSystem.Instance!.MyToppingTable.GetInfo(type)!;
        var tool = Instantiate(row.toppingerTemplate!).GetComponent<BaseToppinger>()!;
        ((IToppinger)tool).Prepare(row.group, type, row.weight);
        switch (tool)
        {
            case BaseTubeSauceToppinger tube: Draw(tube, radius); break;
            case NeoChedderCheeseToppinger grater: grater.PopAll(); break;
            case FluidToppinger bottle:
                for (int i = 0; i < Drops; i++) Drop(bottle, Spiral(i, Drops, 0.8f * radius));
                break;
            default:
                int pieces = type == ToppingType.Corn ? CornKernels : Popcorns;
                // Corn lies in a heap round the middle; popcorn is spread out.
                for (int i = 0; i < pieces; i++) tool.PlacePiece(type == ToppingType.Corn ? Heap(0.4f * radius) : Spiral(i, pieces, 0.8f * radius) + new Vector3(0f, 3f, 0f));
                break;
        }
        tool.AfterPut();
    }

    static Vector3 Heap(float radius)
    {
        var offset = Random.insideUnitCircle * radius;
        return new Vector3(offset.X, 3f, offset.Y);
    }

    static Vector3 Spiral(int i, int of, float radius)
    {
        float share = (i + 0.5f) / of;
        float angle = share * MathF.Tau * 3f;
        float distance = MathF.Sqrt(share) * radius;
        return new Vector3(MathF.Cos(angle) * distance, 0f, MathF.Sin(angle) * distance);
    }

    static void Drop(FluidToppinger bottle, Vector3 at)
    {
        var drop = bottle.MySpanwer.Spawn();
        drop.position = new Vector3(at.X, 3f, at.Z);
        drop.GetComponent<BaseTopping>()!.Put();
        bottle.count++;
    }

    /// <summary>A zigzag across the pizza, point by point on the dough's surface.</summary>
    static void Draw(BaseTubeSauceToppinger tube, float radius)
    {
        var line = tube.MySpanwer.Spawn();
        line.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        tube.currentSauce = line.GetComponent<BaseTubeSauce>()!;
        tube.currentSauce.lineWidth = tube.lineWidth;
        tube.currentSauce.ResetMesh();
        float side = 0.65f * radius;
        tube.departurePos = OnDough(new Vector3(-side, 0f, -side));
        for (int i = 1; i <= 120; i++)
        {
            float t = i / 120f;
            float x = -side + 2f * side * t;
            float z = -side + 2f * side * MathF.Abs(((t * 4f) % 2f) - 1f);
            tube.PutSauce(OnDough(new Vector3(x, 0f, z)));
        }
        tube.IsPutFirst = true;
    }

    static Vector3 OnDough(Vector3 at) =>
        Physics.Raycast(new Vector3(at.X, 5f, at.Z), -Vector3.UnitY, out var hit, 10f, LayerMask.GetMask(StretchOperation.DoughLayer)) ? hit.point : at;
}
