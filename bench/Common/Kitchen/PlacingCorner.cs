using Content;
using Pizza;

namespace Corners;

/// <summary>
/// The corner of the kitchen where sauce and toppings go on, headless, as the tool benches and the
/// tool tests build it: the placing view's camera over a table on the layer "DoughTable" and the
/// event system; a dough at the origin, bare or authored and stretched; the cooking manager
/// holding it, the topping system with the authored catalogue and hand, the toasts and the order
/// manager; the tools of the catalogue's rows, the screen points of world points, and the check
/// that nothing failed.
/// </summary>
public static class PlacingCorner
{
    public const float DoughRadius = 4f;
    static readonly Vector3 ViewFrom = new(0f, 16f, -7f);
    static readonly Vector3 ViewAt = new(0f, 0f, -0.4f);
    // The cooking manager misses the title screen, which this corner has no need of.
    const string NoTitleScreen = "error. panel switcher hasn't Title panel.";

    /// <summary>The event system, the placing view's camera and the table under the dough.</summary>
    public static void View()
    {
        new GameObject("EventSystem").AddComponent<Engine.UI.EventSystem>();
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.transform.position = ViewFrom;
        camera.transform.LookAt(ViewAt);
        var table = new GameObject("DoughTable") { layer = PhysicsLayers.DoughTable }.AddComponent<BoxCollider>();
        table.transform.position = new Vector3(0f, -0.55f, 0f);
        table.size = new Vector3(30f, 1f, 30f);
    }

    /// <summary>A dough of radius 4 with no more than the tools need: its mesh, collider, stretcher, baker and sauce-layer pool.</summary>
    public static NeoDough BareDough()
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

    /// <summary>The authored dough, stretched to <paramref name="spread"/>.</summary>
    public static NeoDough StretchedDough(float spread)
    {
        var dough = Object.Instantiate<NeoDough>(DoughTemplate.Make())!;
        dough.Prepare();
        dough.UpdateMesh(TestBakeScene.Stretched(dough, spread));
        return dough;
    }

    /// <summary>The cooking manager in <paramref name="mode"/> holding the dough, the topping system with the authored catalogue and hand, and the toasts.</summary>
    public static (ToppingSystem Toppings, TipManager Tips) Managers(NeoDough dough, CookMode mode)
    {
        var cooking = new GameObject("CookingManager").AddComponent<CookingManager>();
        cooking.cookMode = mode;
        cooking.dough = dough;
        var toppings = new GameObject("ToppingSystem").AddComponent<ToppingSystem>();
        toppings.toppingTable = ToppingCatalogue.Build();
        toppings.hand = HandTemplate.Build();
        return (toppings, ToastBuilder.Build());
    }

    /// <summary>The order manager with its star judgement.</summary>
    public static OrderManager Orders()
    {
        var orders = new GameObject("OrderManager");
        orders.AddComponent<StarJudgement>();
        return orders.AddComponent<OrderManager>();
    }

    /// <summary>The tool of a catalogue row, made and prepared as the tool cache does it.</summary>
    public static T Tool<T>(ToppingType type) where T : class, IToppinger
    {
        var row = ToppingSystem.Instance!.MyToppingTable.GetInfo(type)!;
        var tool = Object.Instantiate(row.toppingerTemplate!).GetComponent<T>()!;
        tool.Prepare(row.group, type, row.weight);
        return tool;
    }

    /// <summary>Throws the first error logged but the missing title screen: nothing else may fail.</summary>
    public static void ThrowOnFault(EngineHost host)
    {
        var fault = host.Errors.Find(line => !line.StartsWith(NoTitleScreen, StringComparison.Ordinal));
        if (fault != null) throw new InvalidOperationException(fault);
    }

    public static Vector2 ScreenOf(Vector3 world)
    {
        Vector3 screen = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }
}
