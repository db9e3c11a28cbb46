using Pizza;

namespace Content;

/// <summary>
/// The pizza paddle in the kitchen: it rests left of the dough table, takes the dough at the
/// table's centre, swings over the counter's end and slides into the oven, pointing along +Z into
/// it with its handle towards the player. It carries its take-out handle, a grab box on the
/// paddle layer and the smoke of the pulled-out pizza; the skin manager holds its skin table.
/// </summary>
public static class PaddleBuilder
{
    public static readonly Vector3 Rest = new(-3.4f, 0.05f, 0.6f);
    public static readonly Vector3 Dining = Vector3.Zero;
    public static readonly Vector3 OvenMiddle = new(1.7f, 0.9f, 3.2f);
    // On the oven floor, behind its mouth.
    public static readonly Vector3 Oven = new(2.5f, 0.45f, 5.7f);

    public static PizzaMover Build()
    {
        var skins = new GameObject("SkinDataManager").AddComponent<SkinDataManager>();
        skins.paddleSkins = PaddleSkins.Build();

        var points = new GameObject("PaddlePoints").transform;
        var paddleObject = new GameObject("PizzaPaddle") { layer = PhysicsLayers.PizzaMover };
        paddleObject.SetActive(false);
        paddleObject.transform.position = Rest;
        paddleObject.transform.forward = Vector3.UnitZ;
        var grab = paddleObject.AddComponent<BoxCollider>();
        grab.size = new Vector3(PaddleModels.BladeRadius * 2f, 0.3f, PaddleModels.BladeRadius * 2f + 4.5f);
        grab.center = new Vector3(0f, 0f, -2.2f);
        var handle = paddleObject.AddComponent<MoverHandle>();
        handle.smokeEffect = BakeEffects.PullSmoke(paddleObject.transform);
        var paddle = paddleObject.AddComponent<PizzaMover>();
        paddle.movementCurve = Curves.EaseOut();
        paddle.toKamdaCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        paddle.diningPoint = Point(points, "PaddleDining", Dining, Vector3.UnitZ);
        paddle.kamadoMiddlePoint = Point(points, "PaddleOvenMiddle", OvenMiddle, Vector3.Normalize(Oven - OvenMiddle + new Vector3(0f, 0.6f, 0f)));
        paddle.kamadoPoint = Point(points, "PaddleOven", Oven, Vector3.UnitZ);
        paddleObject.SetActive(true);
        return paddle;
    }

    static Transform Point(Transform parent, string name, Vector3 position, Vector3 forward)
    {
        var point = new GameObject(name).transform;
        point.SetParent(parent, false);
        point.position = position;
        point.forward = forward;
        return point;
    }
}
