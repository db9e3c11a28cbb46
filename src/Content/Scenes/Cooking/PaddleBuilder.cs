using Pizza;

namespace Content;

/// <summary>
/// The pizza paddle in the kitchen: it waits out of sight below the view of the table, takes the
/// dough from underneath at the table's centre, swings out along the counter towards the oven and
/// slides onto the hearth, pointing along +Z into the oven with its handle towards the player. It
/// carries its take-out handle with the pull hint, a grab box on the paddle layer and the smoke of
/// the pulled-out pizza; the skin manager holds its skin table.
/// </summary>
public static class PaddleBuilder
{
    public static readonly Vector3 Rest = new(0f, -0.04f, -15f);
    public static readonly Vector3 Dining = new(0f, -0.04f, 0f);
    /// <summary>In front of the oven's mouth, the blade's edge clear of it.</summary>
    public static readonly Vector3 OvenMiddle = new(OvenBuilder.Hearth.X, OvenBuilder.Hearth.Y + 0.5f, OvenBuilder.Mouth.Z - PaddleModels.BladeRadius - 1.5f);
    public static readonly Vector3 Oven = OvenBuilder.Hearth + new Vector3(0f, 0.01f, 0f);

    public static PizzaMover Build(Tutorial_Bake? pullHint)
    {
        // The paddle asks the skin manager for its model when it comes alive.
        var skins = SkinsBuilder.Manager();
        var points = new GameObject("PaddlePoints").transform;
        var paddleObject = new GameObject("PizzaPaddle") { layer = PhysicsLayers.PizzaMover };
        paddleObject.SetActive(false);
        paddleObject.transform.position = Rest;
        paddleObject.transform.forward = Vector3.UnitZ;
        var grab = paddleObject.AddComponent<BoxCollider>();
        // Blade and handle both take the finger.
        grab.size = new Vector3(PaddleModels.BladeRadius * 2f, 0.6f, PaddleModels.BladeRadius * 2f + PaddleModels.HandleReach);
        grab.center = new Vector3(0f, 0f, -PaddleModels.HandleReach / 2f);
        var handle = paddleObject.AddComponent<MoverHandle>();
        handle.smokeEffect = BakeEffects.PullSmoke(paddleObject.transform);
        handle.tutorial = pullHint;
        var paddle = paddleObject.AddComponent<PizzaMover>();
        paddle.movementCurve = Curves.EaseOut();
        paddle.toKamdaCurve = Curves.EaseOut();
        paddle.diningPoint = Point(points, "PaddleDining", Dining, new Vector3(OvenMiddle.X, 0f, OvenMiddle.Z));
        paddle.kamadoMiddlePoint = Point(points, "PaddleOvenMiddle", OvenMiddle, new Vector3(0.3f, 0f, 1f));
        paddle.kamadoPoint = Point(points, "PaddleOven", Oven, Vector3.UnitZ);
        paddleObject.SetActive(true);
        skins.pizzaMover = paddle;
        return paddle;
    }

    static Transform Point(Transform parent, string name, Vector3 position, Vector3 forward)
    {
        var point = new GameObject(name).transform;
        point.SetParent(parent, false);
        point.position = position;
        point.forward = Vector3.Normalize(forward);
        return point;
    }
}
