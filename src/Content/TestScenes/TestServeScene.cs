using System.Collections;
using Dravon;
using Engine.UI;
using Pizza;

namespace Content;

/// <summary>
/// A test scene for the window: the counter's box ledge and the box shelf seen from in front,
/// with a three-star level-clear screen over them. The stars pop in from 1 s; at 2.5 s the screen
/// goes, the top box comes to the counter and opens, a pizza drops into it at 3 s, and from 4 s
/// the lid shuts, the box squashes and springs back and goes to a holder beside the counter.
/// </summary>
public static class TestServeScene
{
    public const string Name = "TestServe";
    const int ShelfBoxes = 3;
    const float PizzaRadius = 4f;

    static readonly Vector3 CameraPlace = new(-4.5f, 24f, -14f);
    static readonly Vector3 CameraLookAt = new(-4.5f, 8f, 14.55f);
    static readonly Color PizzaTop = new(0.85f, 0.3f, 0.18f);

    public static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Palette.Sky;
        camera.fieldOfView = 60f;
        camera.transform.position = CameraPlace;
        camera.transform.LookAt(CameraLookAt);
        var sun = new GameObject("Sun");
        sun.AddComponent<Light>().color = Palette.Sunlight;
        sun.transform.rotation = Quaternions.Euler(new Vector3(55f, -25f, 0f));
        RenderSettings.ambientLight = Palette.Ambient;

        var shelf = ServeBuilder.BoxShelf();
        var orders = new GameObject("OrderManager").AddComponent<OrderManager>();
        orders.starJudgement = orders.gameObject.AddComponent<StarJudgement>();

        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvas = UiBuild.Canvas("Canvas", 0);
        var switcher = UiBuild.Fill("PanelSwitcher", canvas);
        switcher.gameObject.AddComponent<PanelSwitcher>();
        LevelClearBuilder.Build(switcher, null);

        var pizza = new GameObject("Pizza");
        pizza.AddComponent<MeshFilter>().sharedMesh = ShapeMeshes.Disc(PizzaRadius, 4, 32);
        pizza.AddComponent<MeshRenderer>().sharedMaterial = new Material("Lit") { color = PizzaTop };
        pizza.transform.position = ServeBuilder.PizzaRest + new Vector3(0f, 6f, -6f);

        var holder = new GameObject("Holder").transform;
        holder.position = PizzaBoxShelf.CounterPlace + new Vector3(12f, 0f, 0f);
        var driver = new GameObject("ServeDriver").AddComponent<Driver>();
        (driver.shelf, driver.pizza, driver.holder) = (shelf, pizza.AddComponent<MapObject>(), holder);
    }

    /// <summary>Runs the screen and the box chain on a fixed timetable.</summary>
    public sealed class Driver : Behaviour
    {
        public PizzaBoxShelf shelf = null!;
        public MapObject pizza = null!;
        public Transform holder = null!;

        public override void Start()
        {
            shelf.Prepare(ShelfBoxes);
            OrderManager.Instance!.starJudgement!.currentStar = 3;
            PanelSwitcher.Instance!.ShowEvent(PanelType.LevelClear);
            StartCoroutine(Run());
        }

        IEnumerator Run()
        {
            yield return new WaitForSeconds(2.5f);
            PanelSwitcher.Instance!.HideEvent(PanelType.LevelClear);
            Pelbo.ADManager.Instance.CloseAd(NativeAdArea.Placement);
            shelf.Pop(false, 0.2f, true);
            yield return new WaitForSeconds(0.5f);
            pizza.MoveWorldPos(ServeBuilder.PizzaRest, 0.5f, null);
            yield return new WaitForSeconds(1f);
            shelf.CurrentBox!.PutIn(pizza.transform);
            shelf.CurrentBox.ShutCorver(0.3f, holder);
        }
    }
}
