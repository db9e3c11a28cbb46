/*
 * Assembles a small playable scene in code and gives access to it: Build creates the camera,
 * table, dough and managers, and the other two methods look those up through static accessors.
 * Build must therefore run first, since Tool needs the topping system's instance and ScreenOf
 * needs a camera tagged as the main one.
 */
using Content;
using Pizza;

namespace Tools.Bench;

/// <summary>
/// The corner of the kitchen a topping tool works in, headless: the placing view's camera over a
/// table, a stretched dough of radius 4 at the origin held by the cooking manager, the topping
/// system with the authored catalogue and hand, and the toasts.
/// </summary>
static class ToolCorner
{
    public static NeoDough Build()
    {
        PhysicsLayers.Register();
        new GameObject("EventSystem").AddComponent<Engine.UI.EventSystem>();
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 16f, -7f);
        camera.transform.LookAt(new Vector3(0f, 0f, -0.4f));
        var table = new GameObject("DoughTable") { layer = PhysicsLayers.DoughTable }.AddComponent<BoxCollider>();
        // The box is 1 high, so its top lies at -0.55 + 0.5 = -0.05, just under the dough at the
        // origin.
        table.transform.position = new Vector3(0f, -0.55f, 0f);
        table.size = new Vector3(30f, 1f, 30f);

        var holder = new GameObject("Dough") { layer = PhysicsLayers.Dough, tag = DoughTemplate.Tag };
        // Kept inactive while it is put together, so its components do not start work before the
        // surface manager and radius are set.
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
        dough.halfRadius = 4f;
        holder.SetActive(true);

        var cooking = new GameObject("CookingManager").AddComponent<CookingManager>();
        cooking.cookMode = CookMode.Free;
        cooking.dough = dough;
        var toppings = new GameObject("ToppingSystem").AddComponent<ToppingSystem>();
        toppings.toppingTable = ToppingCatalogue.Build();
        toppings.hand = HandTemplate.Build();
        ToastBuilder.Build();
        return dough;
    }

    public static BaseToppinger Tool(ToppingType type)
    {
        // The type needs a catalogue row with a template; the null-forgiving marks check nothing
        // at run time, so a missing one throws here or just below.
        var row = ToppingSystem.Instance!.MyToppingTable.GetInfo(type)!;
        var tool = Object.Instantiate(row.toppingerTemplate!).GetComponent<BaseToppinger>()!;
        ((IToppinger)tool).Prepare(row.group, type, row.weight);
        return tool;
    }

    public static Vector2 ScreenOf(Vector3 world)
    {
        // Depth is dropped, leaving the two coordinates a pointer press takes.
        Vector3 screen = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }
}
