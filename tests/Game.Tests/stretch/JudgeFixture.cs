using Content;
using Dravon;
using Pizza;

namespace Game.Tests.Stretch;

/// <summary>
/// The stretch judge as the kitchen authors it (its two part pools, the judge point pool from the
/// kitchen's spawner table, the physics layers), with a day builder whose counter customer a
/// test may set. Outlines are read back by their parts' extents.
/// </summary>
sealed class JudgeFixture : IDisposable
{
    public readonly EngineHost Host = new();
    public readonly StretchJudgement Judge;
    public readonly ObjectPutter Putter;
    public readonly ThisStageManager Stage;
    public readonly List<float> Reports = new();

    public JudgeFixture()
    {
        PhysicsLayers.Register();
        Putter = new GameObject("ObjectPutter").AddComponent<ObjectPutter>();
        Putter.tableList = SpawnerTables.Build();
        Stage = new GameObject("ThisStageManager").AddComponent<ThisStageManager>();
        Stage.visitorQueue = new GameObject("VisitorQueue").AddComponent<VisitorQueue>();
        Judge = StretchJudgeBuilder.Judge();
    }

    public void Prepare() => Judge.Prepare(Reports.Add);

    /// <summary>The end of the stretch: the judge puts its parts back and the phase its judge points.</summary>
    public void Finish()
    {
        Judge.OnFinish();
        var points = Putter.GetSpawner(ObjectType.JudgePoint);
        if (points != null) points!.RemoveAll();
    }

    /// <summary>A customer at the counter with that order; a special one wanting the recipe's outline when a shape is given.</summary>
    public void Customer(OrderType order, DoughShape? recipeShape = null)
    {
        BaseVisitor visitor;
        if (recipeShape is DoughShape shape)
        {
            var special = new GameObject("special").AddComponent<WantingVisitor>();
            special.visitorType = BaseVisitor.VisitorType.Happeninger;
            special.Want(new Recipe { shape = shape });
            visitor = special;
        }
        else visitor = new GameObject("customer").AddComponent<BaseVisitor>();
        visitor.SetOrderType(order);
        Stage.visitorQueue!.CurrentVisitor = visitor;
    }

    /// <summary>The switched-on judge points, in the order they were placed.</summary>
    public List<JudgePoint> ArmedPoints()
    {
        var points = new List<JudgePoint>();
        var pool = Putter.GetSpawner(ObjectType.JudgePoint);
        if (pool == null) return points;
        foreach (var copy in pool!.GetCurrentActiveObjList()) points.Add(copy.GetComponent<JudgePoint>()!);
        return points;
    }

    /// <summary>The outline laid out, as "parts x-extent z-extent" with the extents rounded to hundredths, e.g. "35 5 5".</summary>
    public string Outline()
    {
        float maxX = 0f, maxZ = 0f;
        foreach (var part in Judge.partsList)
        {
            maxX = MathF.Max(maxX, MathF.Abs(part.transform.position.X));
            maxZ = MathF.Max(maxZ, MathF.Abs(part.transform.position.Z));
        }
        return $"{Judge.partsList.Count} {MathF.Round(maxX, 2)} {MathF.Round(maxZ, 2)}";
    }

    public void Dispose()
    {
        Host.Dispose();
    }

    /// <summary>A special customer whose recipe the test picks.</summary>
    public sealed class WantingVisitor : HappeningVisitor
    {
        public void Want(Recipe recipe) => myRecipe = recipe;
    }
}
