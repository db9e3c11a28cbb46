using Content;
using Corners;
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
    public const float DoughRadius = PlacingCorner.DoughRadius;
    public const float FrameSeconds = 1f / 60f;

    public readonly ServicesHost Services = new();

    public ToolKitchen(ToppingType[]? wished = null, ToppingGroup[]? groups = null, bool special = false, CookMode mode = CookMode.Free)
    {
        PhysicsLayers.Register();
        PlacingCorner.View();
        Dough = PlacingCorner.BareDough();
        (Toppings, Tips) = PlacingCorner.Managers(Dough, mode);
        Orders = PlacingCorner.Orders();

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
    public T Tool<T>(ToppingType type) where T : class, IToppinger => PlacingCorner.Tool<T>(type);

    public static Vector2 ScreenOf(Vector3 world) => PlacingCorner.ScreenOf(world);

    /// <summary>A touch down and up over a world point, a frame for each.</summary>
    public void Tap(Vector3 world)
    {
        Host.Input.Press(ScreenOf(world));
        Host.Step();
        Host.Input.Release();
        Host.Step();
    }

    public void Dispose() => Services.Dispose();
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
