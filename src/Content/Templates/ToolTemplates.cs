using Dravon;
using Pizza;

namespace Content;

/// <summary>
/// The topping tools the catalogue's rows name. A sauce gets a spreader: a wooden ladle whose
/// round head lies flat over the painted spot, with the trigger collider tagged "SauceSpreader"
/// under it on the dough, and the sauce's texture and a soft brush. The grated cheese gets the
/// grater (<see cref="CheeseTemplates"/>). Every other topping gets a
/// placing tool with its piece spawner; every placing tool works with the kitchen's hand.
/// </summary>
public static class ToolTemplates
{
    public const string SpreaderTag = SauceJudge.SpreaderTag;

    // The spreader stands 0.4 above and 1.82 behind the painted point, so its head and its
    // collider go there.
    static readonly Vector3 HeadOffset = new(0f, -0.3f, 1.82f);
    static readonly Vector3 ColliderOffset = new(0f, -0.4f, 1.82f);
    const float ColliderRadius = 0.5f;
    // About as wide as the ladle's head on a stretched dough.
    const float BrushScale = 0.16f;
    static readonly Color Wood = new(0.72f, 0.52f, 0.32f);

    public static Prefab Tool(ToppingType type, ToppingGroup group) =>
        group == ToppingGroup.Sauce ? new Prefab(type + "Spreader", () => Spreader(type))
        : type == ToppingType.Cheese ? CheeseTemplates.Grater()
        : type == ToppingType.OliveOil ? new Prefab(type + "Toppinger", OilTemplate.Tool)
        : TubeTemplate.IsTube(type) ? new Prefab(type + "Toppinger", () => TubeTemplate.Tool(type))
        : new Prefab(type + "Toppinger", () => Toppinger(type));

    static GameObject Toppinger(ToppingType type)
    {
        var tool = new GameObject(type + "Toppinger");
        PieceTemplates.Spawner(type, tool.transform);
        // Kernels are poured while the finger is held; every other piece goes one per tap, from
        // pieces the tool makes ahead while it is held idle.
        switch (type)
        {
            case ToppingType.Corn: tool.AddComponent<CornToppinger>(); break;
            case ToppingType.Popcorn: tool.AddComponent<PopcornToppinger>(); break;
            default: tool.AddComponent<BaseToppinger>().makesPiecesAhead = true; break;
        }
        return tool;
    }

    static GameObject Spreader(ToppingType type)
    {
        var tool = new GameObject(type + "Spreader");
        // Made switched off: selecting it switches it on and slides it in.
        tool.SetActive(false);
        var model = new GameObject("Ladle");
        model.transform.SetParent(tool.transform, false);
        model.transform.localPosition = HeadOffset;
        Solids.Ball("Head", model.transform, Vector3.Zero, new Vector3(1.1f, 0.12f, 1.1f), Wood);
        Solids.Ball("Sauce", model.transform, new Vector3(0f, 0.05f, 0f), new Vector3(0.8f, 0.06f, 0.8f), SauceLooks.Colour(type));
        Solids.Block("Handle", model.transform, new Vector3(0f, 0.45f, -1.2f), new Vector3(0.16f, 0.12f, 2.2f), Wood).transform.localRotation =
            Quaternions.Euler(new Vector3(-22f, 0f, 0f));
        var trigger = new GameObject("SauceTrigger") { tag = SpreaderTag };
        trigger.transform.SetParent(tool.transform, false);
        trigger.transform.localPosition = ColliderOffset;
        var collider = trigger.AddComponent<SphereCollider>();
        collider.radius = ColliderRadius;
        collider.isTrigger = true;

        var spreader = tool.AddComponent<BaseSauceSpreader>();
        spreader.movementCurve = Curves.EaseOut();
        spreader.myModel = model.AddComponent<MapObject>();
        spreader.myModel.rotationCurve = Curves.EaseOut();
        spreader.sauceTriggerCollider = collider;
        spreader.mainTex = SauceLooks.Main(type);
        spreader.brush = new SauceBrush { brushTexture = SauceLooks.Brush(), Scale = BrushScale };
        return tool;
    }
}
