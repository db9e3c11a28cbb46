using Dravon;
using Pizza;

namespace Content;

/// <summary>
/// The cheese grater tool: a steel grater plate held over the far half of the pizza, and a wedge
/// of yellow cheese above it that wears away through the dissolve shader as it is grated. Its
/// spawner makes shreds of three lengths, thin yellow sticks that fall from the grater's height,
/// and each shred's blob is a warmer, glossier yellow that reads as melted cheese. The dough's
/// cheese mould writes depth only, between the pizza and the blobs.
/// </summary>
public static class CheeseTemplates
{
    // The grater's height is where every shred falls from; the block sinks from 6.3 onto it.
    static readonly Vector3 GraterCentre = new(0f, 4.2f, 1.6f);
    static readonly Vector3 GraterSize = new(3.4f, 0.06f, 2.4f);
    static readonly Vector3 BlockCentre = new(0f, 6.3f, 1.6f);
    static readonly Vector3 BlockSize = new(1.6f, 1.1f, 1.1f);
    static readonly Color Steel = new(0.74f, 0.76f, 0.8f);
    static readonly Color SteelSlot = new(0.42f, 0.44f, 0.48f);
    static readonly Color BlockYellow = new(1f, 0.82f, 0.32f);
    static readonly Color Melted = new(1f, 0.86f, 0.42f);
    const float ShredMass = 0.05f;
    // The mould draws after the pizza and what lies on it and before the blobs, so its depth hides
    // the blobs' parts beyond the middle of the pizza but nothing else.
    const int MouldQueue = Material.GeometryQueue + 10, BlobQueue = Material.GeometryQueue + 20;
    // Air drag lets a shred flutter down and settle where it lands instead of skidding off the
    // pizza; it still lands well within the 1.5 s after which it checks where it lies.
    const float ShredDrag = 1.5f, ShredTurnDrag = 2f;

    /// <summary>Length, thickness and width of the three shreds, and their shade of yellow.</summary>
    static readonly (Vector3 Size, Color Colour)[] Shreds =
    [
        (new Vector3(0.5f, 0.06f, 0.08f), new Color(1f, 0.84f, 0.34f)),
        (new Vector3(0.36f, 0.06f, 0.07f), new Color(0.99f, 0.78f, 0.28f)),
        (new Vector3(0.62f, 0.05f, 0.1f), new Color(1f, 0.88f, 0.45f)),
    ];

    public static Prefab Grater() => new("CheeseGrater", BuildGrater);

    /// <summary>The cheese mould under <paramref name="dough"/>, at its origin, with its depth-only material.</summary>
    public static CheeseMolder Molder(Transform dough)
    {
        var holder = new GameObject("CheeseMolder");
        holder.transform.SetParent(dough, false);
        var molder = holder.AddComponent<CheeseMolder>();
        molder.molderMat = new Material("DepthOnly") { renderQueue = MouldQueue };
        return molder;
    }

    static GameObject BuildGrater()
    {
        var tool = new GameObject("CheeseGrater");
        var holder = new GameObject("CheeseSpawner");
        holder.transform.SetParent(tool.transform, false);
        var spawner = holder.AddComponent<ChedderCheeseSpawner>();
        var meltedMat = new Material("Lit") { color = Melted, renderQueue = BlobQueue };
        spawner.meltedMat = meltedMat;
        foreach (var (size, colour) in Shreds) spawner.cheeseList.Add(new Prefab("CheeseShred", () => Shred(size, colour, meltedMat)));
        spawner.Init(ObjectType.Null, spawner.cheeseList[0]);

        var graterRoot = new GameObject("Grater");
        graterRoot.transform.SetParent(tool.transform, false);
        graterRoot.transform.localPosition = GraterCentre;
        Solids.Block("Plate", graterRoot.transform, Vector3.Zero, GraterSize, Steel);
        for (int i = 0; i < 5; i++)
            Solids.Block("Slot", graterRoot.transform, new Vector3(0f, 0.04f, -0.9f + 0.45f * i), new Vector3(2.6f, 0.02f, 0.08f), SteelSlot);
        Solids.Block("Handle", graterRoot.transform, new Vector3(2.2f, 0.05f, 0f), new Vector3(1.1f, 0.1f, 0.35f), Palette.Cocoa);

        var block = Solids.Block("CheeseBlock", tool.transform, BlockCentre, BlockSize, BlockYellow);
        block.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(NeoChedderCheeseToppinger.DissolveShader) { color = BlockYellow };

        var grater = tool.AddComponent<NeoChedderCheeseToppinger>();
        grater.useHand = false;
        grater.movementCurve = Curves.EaseOut();
        grater.grater = graterRoot.AddComponent<MapObject>();
        grater.cheeseObj = block.AddComponent<MapObject>();
        return tool;
    }

    static GameObject Shred(Vector3 size, Color colour, Material meltedMat)
    {
        var shred = new GameObject("CheeseShred");
        shred.transform.localScale = size;
        shred.AddComponent<MeshFilter>().sharedMesh = ArtCache.Get("Solids.Cube", static () => ShapeMeshes.Cube(1f));
        shred.AddComponent<MeshRenderer>().sharedMaterial = new Material("Lit") { color = colour };
        shred.AddComponent<BoxCollider>();
        var body = shred.AddComponent<Rigidbody>();
        body.mass = ShredMass;
        body.drag = ShredDrag;
        body.angularDrag = ShredTurnDrag;
        var piece = shred.AddComponent<NeoCheddarCheese>();
        piece.meltedMat = meltedMat;
        return shred;
    }
}
