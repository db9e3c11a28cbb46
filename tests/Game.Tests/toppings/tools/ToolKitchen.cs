using Content;
using Engine.UI;
using Pizza;

namespace Game.Tests.Toppings.Tools;

/// <summary>
/// The corner of the kitchen a topping tool works in: the camera of the placing view over a table
/// on the layer "DoughTable" and a stretched dough of radius 4 at the origin with its sauce-layer
/// pool; the cooking manager holding that dough, the topping system with the authored catalogue
/// and hand, the toasts, the order manager, and a customer at the counter with the given wishes.
/// Touches are scripted at the screen points of world points.
/// </summary>
sealed class ToolKitchen : IDisposable
{
    public const float DoughRadius = 4f;
    public const float FrameSeconds = 1f / 60f;
    static readonly Vector3 ViewFrom = new(0f, 16f, -7f);
    static readonly Vector3 ViewAt = new(0f, 0f, -0.4f);

    public readonly ServicesHost Services = new();

    public ToolKitchen(ToppingType[]? wished = null, ToppingGroup[]? groups = null, bool special = false, CookMode mode = CookMode.Free)
    {
        PhysicsLayers.Register();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.transform.position = ViewFrom;
        camera.transform.LookAt(ViewAt);
        var table = new GameObject("DoughTable") { layer = PhysicsLayers.DoughTable }.AddComponent<BoxCollider>();
        table.transform.position = new Vector3(0f, -0.55f, 0f);
        table.size = new Vector3(30f, 1f, 30f);
        Dough = MakeDough();

        var cooking = new GameObject("CookingManager").AddComponent<CookingManager>();
        cooking.cookMode = mode;
        cooking.dough = Dough;
        Toppings = new GameObject("ToppingSystem").AddComponent<ToppingSystem>();
        Toppings.toppingTable = ToppingCatalogue.Build();
        Toppings.hand = HandTemplate.Build();
        Tips = ToastBuilder.Build();
        var orders = new GameObject("OrderManager");
        orders.AddComponent<StarJudgement>();
        Orders = orders.AddComponent<OrderManager>();

        var queue = new GameObject("VisitorQueue").AddComponent<VisitorQueue>();
        new GameObject("StageManager").AddComponent<ThisStageManager>().visitorQueue = queue;
        Visitor = new GameObject("Visitor").AddComponent<WishingVisitor>();
        Visitor.Wish(wished ?? [], groups ?? [], special);
        queue.CurrentVisitor = Visitor;
        Host.Step();
    }

    public NeoDough Dough { get; }

    public ToppingSystem Toppings { get; }

    public TipManager Tips { get; }

    public OrderManager Orders { get; }

    public WishingVisitor Visitor { get; }

    public EngineHost Host => Services.Engine;

    /// <summary>The tool of a catalogue row, made and prepared as the tool cache does it.</summary>
    public T Tool<T>(ToppingType type) where T : class, IToppinger
    {
        var row = Toppings.MyToppingTable.GetInfo(type)!;
        var tool = Object.Instantiate(row.toppingerTemplate!).GetComponent<T>()!;
        tool.Prepare(row.group, type, row.weight);
        return tool;
    }

    public static Vector2 ScreenOf(Vector3 world)
    {
        Vector3 screen = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>A touch down and up over a world point, a frame for each.</summary>
    public void Tap(Vector3 world)
    {
        Host.Input.Press(ScreenOf(world));
        Host.Step();
        Host.Input.Release();
        Host.Step();
    }

    public void Dispose() => Services.Dispose();

    static NeoDough MakeDough()
    {
        var holder = new GameObject("Dough") { layer = PhysicsLayers.Dough, tag = DoughTemplate.Tag };
        holder.SetActive(false);
        holder.AddComponent<MeshFilter>();
        holder.AddComponent<MeshRenderer>().sharedMaterial = new Material("Lit");
        holder.AddComponent<MeshCollider>();
        holder.AddComponent<DoughStretcher>();
        holder.AddComponent<DoughBaker>();
        var spawner = new GameObject("SauceSurfaceSpawner").AddComponent<Dravon.Spawner>();
        spawner.transform.SetParent(holder.transform, false);
        spawner.Init(Dravon.ObjectType.SauceSarface, DoughTemplate.SauceLayer());
        var surfaces = holder.AddComponent<DoughSurfaceManager>();
        surfaces.surfaceSpawner = spawner;
        var dough = holder.AddComponent<NeoDough>();
        dough.surfaceManager = surfaces;
        dough.halfRadius = DoughRadius;
        holder.SetActive(true);
        return dough;
    }
}

/// <summary>A customer at the counter with wished toppings and groups, ordinary or special.</summary>
sealed class WishingVisitor : BaseVisitor
{
    public void Wish(ToppingType[] toppings, ToppingGroup[] groups, bool special)
    {
        orderToppingList = new List<ToppingType>(toppings);
        keyToppings = new List<ToppingType>(toppings);
        keyGroups = new List<ToppingGroup>(groups);
        visitorType = special ? VisitorType.Happeninger : VisitorType.Normal;
    }

    public List<ToppingType> KeyToppingsLeft => keyToppings;

    public List<ToppingGroup> KeyGroupsLeft => keyGroups;
}
