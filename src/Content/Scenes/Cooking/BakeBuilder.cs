using Dravon;
using Pizza;

namespace Content;

/// <summary>
/// The bake in the cooking scene: the pizza paddle with its handle and its three points (the
/// table, the way in, the hearth), the bake screens, and the bake phase wired to them, to the
/// oven's lid and to the customer's speech widget; the take-out button calls the phase.
/// </summary>
public static class BakeBuilder
{
    // The paddle waits out of sight below the view of the table and takes the dough from underneath.
    static readonly Vector3 PaddleStart = new(0f, -0.04f, -4.5f);
    static readonly Vector3 Dining = new(0f, -0.04f, 0f);
    static readonly Vector3 WayIn = new(3.6f, 0.45f, 2.6f);
    static readonly Vector3 InOven = OvenBuilder.Hearth + new Vector3(0f, 0.01f, 0f);
    static readonly Vector3 BladeSize = new(2.6f, 0.04f, 2.6f);
    static readonly Vector3 HandleSize = new(0.16f, 0.07f, 3.4f);

    public static BakePhase Build(Transform phases, ScreensBuilder.Screens screens)
    {
        var screen = BakeScreenBuilder.Build(screens.Game.transform, screens.Tutorial.transform);
        var phase = new GameObject(PhaseType.Bake + "Phase").AddComponent<BakePhase>();
        phase.type = PhaseType.Bake;
        phase.transform.SetParent(phases, false);
        phase.orderUI = screens.Speech;
        phase.pizzaMover = Paddle();
        phase.bakeCanvas = screen.Canvas;
        phase.toppingTutorial = screen.Hint;
        phase.kamadoFutaRenderer = GameObject.Find(OvenBuilder.LidName)!.GetComponent<MeshRenderer>()!;
        screen.TakeOut.ResistEvent(phase.OnBaked);
        return phase;
    }

    static PizzaMover Paddle()
    {
        var paddle = new GameObject("PizzaPaddle");
        paddle.transform.position = PaddleStart;
        paddle.AddComponent<MoverHandle>();
        var mover = paddle.AddComponent<PizzaMover>();
        mover.movementCurve = Curves.EaseOut();
        mover.toKamdaCurve = Curves.EaseOut();
        Solids.Block("Blade", paddle.transform, new Vector3(0f, -BladeSize.Y / 2f, 0f), BladeSize, Palette.TableWood);
        Solids.Block("Handle", paddle.transform, new Vector3(0f, -BladeSize.Y / 2f, -(BladeSize.Z + HandleSize.Z) / 2f), HandleSize, Palette.CounterBody);
        var points = new GameObject("PaddlePoints").transform;
        mover.diningPoint = Point(points, "Dining", Dining, new Vector3(WayIn.X, 0f, WayIn.Z));
        mover.kamadoMiddlePoint = Point(points, "WayIn", WayIn, new Vector3(0.3f, 0f, 1f));
        mover.kamadoPoint = Point(points, "InOven", InOven, Vector3.UnitZ);
        return mover;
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
