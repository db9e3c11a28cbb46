using Dravon;
using Pizza;

namespace Game.Tests.Bake;

/// <summary>
/// The paddle at its start (0, 0, −4) facing +Z into the oven, with its take-out handle, a grab
/// box on the paddle layer and a looping smoke effect; the dining, oven-middle and oven points at their
/// own places and directions; a skin manager whose paddle table holds one model per skin id; a
/// main camera above the paddle looking down; and a game manager that counts its level clears.
/// </summary>
sealed class PaddleFixture
{
    public const int PaddleLayer = 12;
    public static readonly Vector3 Start = new(0f, 0f, -4f);
    public const float CurveAtHalf = 0.2f;

    public readonly PizzaMover Paddle;
    public readonly MoverHandle Handle;
    public readonly BaseEffect Smoke;
    public readonly ClearProbe Game;
    public readonly Dictionary<string, Transform> Points = new();
    public readonly Dictionary<int, Prefab> Skins = new();

    /// <summary>A game manager that counts its level clears.</summary>
    public sealed class ClearProbe : GameManager
    {
        public int cleared;

        public override void LevelClear() => cleared++;
    }

    /// <param name="skinIds">the ids of the paddle table; none: an empty table</param>
    public PaddleFixture(int[]? skinIds = null)
    {
        LayerMask.Register(PaddleLayer, MoverHandle.PaddleLayer);
        Game = new GameObject("Game").AddComponent<ClearProbe>();
        var manager = new GameObject("SkinDataManager");
        manager.SetActive(false);
        var skins = manager.AddComponent<SkinDataManager>();
        var table = new SkinTable { skinGroup = SkinGroup.Paddle };
        foreach (int id in skinIds ?? Array.Empty<int>())
        {
            Skins[id] = new Prefab("Paddle" + id, () => new GameObject("Paddle" + id));
            table.skinList.Add(new SkinInfo { id = id, skins = { Skins[id] } });
        }
        skins.skinTableList.Add(table);
        manager.SetActive(true);

        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.transform.position = Start + new Vector3(0f, 10f, 0f);
        camera.transform.LookAt(Start);

        Point("dining", new Vector3(0f, 1f, 0f), new Vector3(0f, 0f, 1f));
        Point("kamadoMiddle", new Vector3(2f, 2f, 3f), new Vector3(1f, 0f, 1f));
        Point("kamado", new Vector3(3f, 0.5f, 6f), new Vector3(0f, -0.2f, 1f));

        var holder = new GameObject("Paddle") { layer = PaddleLayer };
        holder.SetActive(false);
        holder.transform.position = Start;
        holder.AddComponent<BoxCollider>().size = new Vector3(2f, 0.2f, 4f);
        Handle = holder.AddComponent<MoverHandle>();
        Paddle = holder.AddComponent<PizzaMover>();
        Paddle.diningPoint = Points["dining"];
        Paddle.kamadoMiddlePoint = Points["kamadoMiddle"];
        Paddle.kamadoPoint = Points["kamado"];
        Paddle.toKamdaCurve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, CurveAtHalf), new Keyframe(1f, 1f));
        Smoke = Framework.World.EffectFixture.Make(simulation => simulation.looping = true);
        Handle.smokeEffect = Smoke;
        holder.SetActive(true);
    }

    void Point(string name, Vector3 position, Vector3 forward)
    {
        var point = new GameObject(name).transform;
        point.position = position;
        point.forward = Vector3.Normalize(forward);
        Points[name] = point;
    }

    public static void Stars(int stars)
    {
        var order = new GameObject("Order").AddComponent<OrderManager>();
        order.starJudgement = order.gameObject.AddComponent<StarJudgement>();
        order.starJudgement.currentStar = stars;
    }
}
