using Dravon;
using Pizza;

namespace Content;

/// <summary>
/// The olive oil tool: a green glass bottle with a golden label, tilted to pour from its spout
/// straight above the point where the drops fall, and its spawner of drops. A drop is a flat
/// golden lens of see-through oil with its rigid body and a thin box collider; every drop of a
/// bottle shares that spawner's copy of the oil material.
/// </summary>
public static class OilTemplate
{
    static readonly Vector3 DropSize = new(0.3f, 0.05f, 0.3f);
    const float DropMass = 0.05f;
    static readonly Color Oil = new(0.86f, 0.72f, 0.16f, OliveoilSpawner.PouredAlpha);
    static readonly Color Glass = new(0.24f, 0.46f, 0.2f);
    static readonly Color Label = new(0.95f, 0.82f, 0.4f);
    static readonly Color Cork = new(0.6f, 0.42f, 0.26f);

    public static GameObject Tool()
    {
        var tool = new GameObject(ToppingType.OliveOil + "Toppinger");
        var holder = new GameObject(ToppingType.OliveOil + "Spawner");
        holder.transform.SetParent(tool.transform, false);
        var spawner = holder.AddComponent<OliveoilSpawner>();
        spawner.bakedType = BakedType.None;
        spawner.oilMat = OilMaterial();
        spawner.Init(ObjectType.Null, Drop());
        var bottle = Bottle(tool.transform);
        bottle.SetActive(false);
        tool.AddComponent<FluidToppinger>().bottle = bottle.AddComponent<MapObject>();
        return tool;
    }

    public static Prefab Drop() => new(ToppingType.OliveOil + "Piece", BuildDrop);

    static GameObject BuildDrop()
    {
        var drop = new GameObject(ToppingType.OliveOil + "Piece");
        drop.AddComponent<MeshFilter>().sharedMesh = ArtCache.Get("OilTemplate.Drop", static () => ShapeMeshes.Stretched("OilDrop", Solids.BallMesh, DropSize));
        drop.AddComponent<MeshRenderer>().sharedMaterial = OilMaterial();
        drop.AddComponent<BoxCollider>().size = DropSize;
        drop.AddComponent<Rigidbody>().mass = DropMass;
        var oil = drop.AddComponent<Oliveoil>();
        oil.dropCurve = Curves.EaseOut();
        return drop;
    }

    static Material OilMaterial() => new("Lit") { color = Oil, renderQueue = Material.TransparentQueue };

    /// <summary>The bottle, its spout at its own origin so that following a point hangs it over the drops.</summary>
    static GameObject Bottle(Transform tool)
    {
        var bottle = new GameObject("OilBottle");
        bottle.transform.SetParent(tool, false);
        bottle.transform.localPosition = new Vector3(0f, FluidToppinger.BottleHeight, 0f);
        var model = new GameObject("Model").transform;
        model.SetParent(bottle.transform, false);
        // Leaning over to the right, neck down toward the spout.
        model.localRotation = Quaternions.Euler(new Vector3(0f, 0f, 125f));
        Solids.Block("Body", model, new Vector3(0f, -1.3f, 0f), new Vector3(0.8f, 1.6f, 0.8f), Glass);
        Solids.Block("Label", model, new Vector3(0f, -1.25f, 0f), new Vector3(0.84f, 0.7f, 0.84f), Label);
        Solids.Block("Neck", model, new Vector3(0f, -0.3f, 0f), new Vector3(0.3f, 0.5f, 0.3f), Glass);
        Solids.Block("Spout", model, new Vector3(0f, -0.02f, 0f), new Vector3(0.22f, 0.12f, 0.22f), Cork);
        return bottle;
    }
}
