using Pizza;
using static Pizza.ToppingType;

namespace Content;

/// <summary>
/// The order-mode kitchen's menu and its stages: each customer orders the next named pizza of the
/// menu, and each pizza has a stage whose judges, in order, suit its toppings as the steps put
/// them: the sauce is spread first (the first pizza with the spreading hint), the pieces go on
/// flashing targets or into a flashing range, the cheese is grated last. The stages lie at the
/// dough's place, the world origin.
/// </summary>
public static class OrderStagesBuilder
{
    public const string MenuName = "OrderRecipeTable";
    const float OutlineWidth = 0.14f;
    // Tomato red reads on the pale dough and on the sauce alike.
    static readonly Color OutlineColour = new(0.85f, 0.25f, 0.18f);

    public sealed record Menu(RecipeTable Table, List<BaseStage> Stages);

    public static Menu Build(Transform parent)
    {
        var rows = new List<Recipe>
        {
            RecipeTables.Row(RecipeName.TomatoGreenPepper, 160, DoughShape.Circle, TomatoSauce, Tomato, ToppingType.GreenPepper, Cheese),
            RecipeTables.Row(RecipeName.HalfPepperoni, 140, DoughShape.Circle, TomatoSauce, ToppingType.Pepperoni, Cheese),
            RecipeTables.Row(RecipeName.HalfMushTomato, 160, DoughShape.Circle, TomatoSauce, Mushroom, Tomato, Cheese),
        };
        var stages = new List<BaseStage>
        {
            Stage("TomatoGreenPepperStage", parent, Sauce<SauceJudgeWithTutorial>(), Targets(new TapJudge.Info()), Range<TapRangeJudge>(0.8f, 0, 360, 12), Grated()),
            // The second pizza ever served brings the topping tutorial with its range.
            Stage("HalfPepperoniStage", parent, Sauce<SauceJudge>(), Range<TapRangeJudgeWithTutorial>(0.8f, 0, 180, 10), Grated()),
            Stage("HalfMushTomatoStage", parent, Sauce<SauceJudge>(),
                Targets(new TapJudge.Info { amount = 4, radiusRate = 0.3f }, new TapJudge.Info { startAngle = 45, endAngle = 405, amount = 4, radiusRate = 0.7f }),
                Targets(new TapJudge.Info { amount = 5, radiusRate = 0.5f, startAngle = 36, endAngle = 396 }), Grated()),
        };
        var table = new RecipeTable { name = MenuName, menuType = MenuType.Normal, recipeList = rows };
        return new Menu(table, stages);
    }

    static BaseStage Stage(string name, Transform parent, params Func<Transform, BasePlaceJudgement>[] judges)
    {
        var stage = new GameObject(name).AddComponent<BaseStage>();
        stage.transform.SetParent(parent, false);
        foreach (var judge in judges) judge(stage.transform);
        return stage;
    }

    static Func<Transform, BasePlaceJudgement> Sauce<T>() where T : SauceJudge => parent =>
    {
        var judge = Judge<T>(parent);
        // The sauce outline holds the ring's points once, so the line itself closes the circle.
        Outline(judge).loop = true;
        return judge;
    };

    static Func<Transform, BasePlaceJudgement> Targets(params TapJudge.Info[] segments) => parent =>
    {
        var judge = Judge<TapJudge>(parent);
        judge.infoList = new List<TapJudge.Info>(segments);
        return judge;
    };

    static Func<Transform, BasePlaceJudgement> Range<T>(float radius, int start, int end, int most) where T : TapRangeJudge => parent =>
    {
        var judge = Judge<T>(parent);
        judge.meshRadius = radius;
        judge.startAngle = start;
        judge.endAngle = end;
        judge.maxAmount = most;
        judge.gameObject.layer = PhysicsLayers.JudgePoint;
        judge.meshCollider = judge.gameObject.AddComponent<MeshCollider>();
        // Pieces fall through the range onto the dough; the touch ray meets it all the same.
        judge.meshCollider.isTrigger = true;
        judge.meshCollider.enabled = false;
        Outline(judge);
        return judge;
    };

    static Func<Transform, BasePlaceJudgement> Grated() => Judge<CheeseJudge>;

    static T Judge<T>(Transform parent) where T : BasePlaceJudgement
    {
        var judge = new GameObject(typeof(T).Name).AddComponent<T>();
        judge.transform.SetParent(parent, false);
        return judge;
    }

    static LineRenderer Outline(Component judge)
    {
        var line = judge.gameObject.AddComponent<LineRenderer>();
        line.useWorldSpace = false;
        line.widthMultiplier = OutlineWidth;
        line.startColor = line.endColor = OutlineColour;
        line.sharedMaterial = new Material("Unlit") { color = Color.white, renderQueue = Material.TransparentQueue };
        line.shadowCastingMode = ShadowCastingMode.Off;
        line.enabled = false;
        return line;
    }
}
