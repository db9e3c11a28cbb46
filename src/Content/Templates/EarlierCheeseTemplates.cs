using Dravon;
using Pizza;

namespace Content;

/// <summary>
/// The earlier cheese: a grater and block that follow the finger and drop small cubes of cheddar,
/// and the melted material the cubes' discs take at the first bake step: a warm yellow drawn on top
/// of the dough it lies level with.
/// </summary>
public static class EarlierCheeseTemplates
{
    static readonly Vector3 CubeSize = new(0.22f, 0.16f, 0.22f);
    static readonly Color Cheddar = new(1f, 0.74f, 0.22f);
    public static readonly Color Melted = new(1f, 0.8f, 0.3f);
    const float CubeMass = 0.05f;

    public static Prefab Grater() => new("CheddarGrater", BuildGrater);

    static GameObject BuildGrater()
    {
        var tool = new GameObject("CheddarGrater");
        var holder = new GameObject("CheddarSpawner");
        holder.transform.SetParent(tool.transform, false);
        var spawner = holder.AddComponent<CheeseSpanwer>();
        spawner.meltedMat = new Material("LitOnTop") { color = Melted };
        spawner.Init(ObjectType.Null, new Prefab("CheddarCube", Cube));

        var grater = Solids.Block("Grater", tool.transform, new Vector3(0f, 4.5f, 0f), new Vector3(2.4f, 0.06f, 1.8f), new Color(0.74f, 0.76f, 0.8f));
        var block = Solids.Block("CheddarBlock", tool.transform, new Vector3(0f, 4.5f, 0f), new Vector3(1.2f, 0.8f, 0.8f), Cheddar);
        var toppinger = tool.AddComponent<CheddarCheeseToppinger>();
        toppinger.useHand = false;
        toppinger.grater = grater.AddComponent<MapObject>();
        toppinger.cheeseObj = block.AddComponent<MapObject>();
        return tool;
    }

    static GameObject Cube()
    {
        var cube = new GameObject("CheddarCube");
        cube.transform.localScale = CubeSize;
        cube.AddComponent<MeshFilter>().sharedMesh = ArtCache.Get("Solids.Cube", static () => ShapeMeshes.Cube(1f));
        cube.AddComponent<MeshRenderer>().sharedMaterial = new Material("Lit") { color = Cheddar };
        cube.AddComponent<BoxCollider>();
        cube.AddComponent<Rigidbody>().mass = CubeMass;
        cube.AddComponent<CheddarCheese>();
        return cube;
    }
}
