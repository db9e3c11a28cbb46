using Dravon;
using Pizza;

namespace Content;

/// <summary>
/// The tube sauces' tools: a squeeze tube of the sauce's colour with a white cap and a nozzle at
/// its own origin, standing upright over the point it draws, and the spawner of its lines. A line
/// is a half tube of glossy sauce grown along the finger; its template holds a small dollop, which
/// the hand shows in its fingers, and is emptied when the line is let go.
/// </summary>
public static class TubeTemplate
{
    public static readonly Color Sriracha = new(0.86f, 0.17f, 0.08f);
    public static readonly Color Chocolate = new(0.3f, 0.16f, 0.09f);
    static readonly Color Cap = new(0.96f, 0.95f, 0.92f);
    static readonly Vector3 DollopSize = new(0.3f, 0.12f, 0.3f);

    public static Color Colour(ToppingType type) => type switch
    {
        ToppingType.SrirachaTubeSauce => Sriracha,
        ToppingType.ChocolateTubeSauce => Chocolate,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Not a tube sauce."),
    };

    public static bool IsTube(ToppingType type) => type is ToppingType.SrirachaTubeSauce or ToppingType.ChocolateTubeSauce;

    public static GameObject Tool(ToppingType type)
    {
        var colour = Colour(type);
        var tool = new GameObject(type + "Toppinger");
        var holder = new GameObject(type + "Spawner");
        holder.transform.SetParent(tool.transform, false);
        var spawner = holder.AddComponent<TubeSauceSpawner>();
        spawner.bakedType = BakedType.None;
        spawner.Init(ObjectType.Null, Line(type, colour));

        var bottle = new GameObject("Tube");
        bottle.transform.SetParent(tool.transform, false);
        var model = new GameObject("Model").transform;
        model.SetParent(bottle.transform, false);
        Solids.Block("Nozzle", model, new Vector3(0f, 0.25f, 0f), new Vector3(0.14f, 0.3f, 0.14f), Cap);
        Solids.Block("Cap", model, new Vector3(0f, 0.55f, 0f), new Vector3(0.45f, 0.3f, 0.45f), Cap);
        Solids.Block("Body", model, new Vector3(0f, 1.45f, 0f), new Vector3(0.7f, 1.5f, 0.5f), colour);
        Solids.Block("Crimp", model, new Vector3(0f, 2.3f, 0f), new Vector3(0.78f, 0.2f, 0.16f), Color.Lerp(colour, Color.black, 0.25f));
        bottle.SetActive(false);

        var tube = tool.AddComponent<BaseTubeSauceToppinger>();
        tube.bottle = bottle.AddComponent<MapObject>();
        tube.bottleModel = model;
        tube.showAnimation = true;
        return tool;
    }

    static Prefab Line(ToppingType type, Color colour) => new(type + "Piece", () =>
    {
        var line = new GameObject(type + "Piece");
        line.AddComponent<MeshFilter>().sharedMesh = ArtCache.Get("TubeTemplate.Dollop", static () => ShapeMeshes.Stretched("Dollop", Solids.BallMesh, DollopSize));
        line.AddComponent<MeshRenderer>().sharedMaterial = new Material("Lit") { color = colour };
        var body = line.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        line.AddComponent<BaseTubeSauce>().type = BaseTubeSauce.GlueType.Semicircle;
        return line;
    });
}
