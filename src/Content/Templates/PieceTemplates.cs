using Pizza;
using static Pizza.ToppingType;

namespace Content;

/// <summary>
/// The topping pieces as the tools let them go: each a lit model of the food it is (slices,
/// rings, leaves, chunks, kernels, drops, cubes of cheese) with a rigid body and a box collider of
/// its size, and the piece kind that bakes it. Each spawner carries the piece's baked look: a
/// browned material, and for the pepper rings a browned flesh and skin.
/// </summary>
public static class PieceTemplates
{
    enum Shape { Slice, Ring, Leaf, Ball, Chunk, Mushroom, Broccoli }

    enum Kind { Plain, Pepperoni, Pepper, Cheese, Popcorn }

    /// <summary>Shape, size (width, height, depth), colour, second colour (a ring's skin, a mushroom's stem), kind.</summary>
    sealed record Look(Shape Shape, Vector3 Size, Color Colour, Color Second, Kind Kind);

    // How far a bake browns a piece's colour.
    const float BakedBrowning = 0.3f;
    static readonly Color Roast = new(0.35f, 0.18f, 0.08f);
    const float PieceMass = 0.2f;

    static readonly Color PepperRed = new(0.62f, 0.12f, 0.1f);
    static readonly Color PepperGreen = new(0.25f, 0.58f, 0.2f);
    static readonly Color PoppedWhite = new(1f, 0.97f, 0.86f);

    static Look LookOf(ToppingType type) => type switch
    {
        ToppingType.Pepperoni => new(Shape.Slice, new(0.62f, 0.07f, 0.62f), new Color(0.72f, 0.16f, 0.12f), default, Kind.Pepperoni),
        Sausage => new(Shape.Slice, new(0.42f, 0.12f, 0.42f), new Color(0.7f, 0.36f, 0.3f), default, Kind.Plain),
        Tomato => new(Shape.Slice, new(0.7f, 0.1f, 0.7f), new Color(0.9f, 0.25f, 0.18f), default, Kind.Plain),
        Zucchini => new(Shape.Slice, new(0.5f, 0.08f, 0.5f), new Color(0.86f, 0.9f, 0.6f), default, Kind.Plain),
        ToppingType.GreenPepper => new(Shape.Ring, new(0.6f, 0.08f, 0.6f), new Color(0.55f, 0.8f, 0.4f), PepperGreen, Kind.Pepper),
        RedBellPepper => new(Shape.Ring, new(0.6f, 0.08f, 0.6f), new Color(0.95f, 0.4f, 0.3f), PepperRed, Kind.Pepper),
        YellowBellPepper => new(Shape.Ring, new(0.6f, 0.08f, 0.6f), new Color(1f, 0.88f, 0.4f), new Color(0.95f, 0.75f, 0.1f), Kind.Pepper),
        Olive => new(Shape.Ring, new(0.28f, 0.14f, 0.28f), new Color(0.15f, 0.13f, 0.12f), new Color(0.1f, 0.09f, 0.08f), Kind.Plain),
        Onion => new(Shape.Ring, new(0.55f, 0.06f, 0.55f), new Color(0.93f, 0.85f, 0.9f), new Color(0.6f, 0.3f, 0.5f), Kind.Plain),
        Squid => new(Shape.Ring, new(0.5f, 0.1f, 0.5f), new Color(0.98f, 0.94f, 0.9f), new Color(0.95f, 0.85f, 0.8f), Kind.Plain),
        Basil => new(Shape.Leaf, new(0.5f, 0.05f, 0.3f), Palette.Basil, default, Kind.Plain),
        Mussel => new(Shape.Leaf, new(0.45f, 0.14f, 0.28f), new Color(0.16f, 0.15f, 0.25f), default, Kind.Plain),
        Shrimp => new(Shape.Leaf, new(0.5f, 0.16f, 0.24f), new Color(1f, 0.55f, 0.4f), default, Kind.Plain),
        CherryTomato => new(Shape.Ball, new(0.34f, 0.3f, 0.34f), new Color(0.9f, 0.15f, 0.12f), default, Kind.Plain),
        Strawberry => new(Shape.Ball, new(0.32f, 0.4f, 0.32f), new Color(0.92f, 0.2f, 0.25f), default, Kind.Plain),
        Corn => new(Shape.Ball, new(0.16f, 0.14f, 0.16f), new Color(1f, 0.85f, 0.25f), default, Kind.Plain),
        Popcorn => new(Shape.Ball, new(0.17f, 0.13f, 0.17f), new Color(0.95f, 0.68f, 0.2f), PoppedWhite, Kind.Popcorn),
        SrirachaTubeSauce => new(Shape.Leaf, new(0.3f, 0.05f, 0.3f), new Color(0.85f, 0.2f, 0.1f), default, Kind.Plain),
        ChocolateTubeSauce => new(Shape.Leaf, new(0.3f, 0.05f, 0.3f), new Color(0.35f, 0.2f, 0.12f), default, Kind.Plain),
        Becon => new(Shape.Chunk, new(0.6f, 0.05f, 0.2f), new Color(0.85f, 0.45f, 0.4f), default, Kind.Plain),
        Chicken => new(Shape.Chunk, new(0.3f, 0.18f, 0.26f), new Color(0.93f, 0.82f, 0.62f), default, Kind.Plain),
        Beef => new(Shape.Chunk, new(0.28f, 0.16f, 0.28f), new Color(0.5f, 0.28f, 0.18f), default, Kind.Plain),
        Pineapple => new(Shape.Chunk, new(0.32f, 0.16f, 0.22f), new Color(1f, 0.86f, 0.35f), default, Kind.Plain),
        Mushroom => new(Shape.Mushroom, new(0.42f, 0.3f, 0.42f), new Color(0.82f, 0.68f, 0.52f), new Color(0.95f, 0.9f, 0.82f), Kind.Plain),
        Broccoli => new(Shape.Broccoli, new(0.38f, 0.36f, 0.38f), new Color(0.2f, 0.5f, 0.2f), new Color(0.55f, 0.75f, 0.4f), Kind.Plain),
        ToppingType.Cheese => new(Shape.Chunk, new(0.22f, 0.22f, 0.22f), RecipeIcons.Cheese, default, Kind.Cheese),
        Mozzarella => new(Shape.Chunk, new(0.26f, 0.2f, 0.26f), new Color(0.98f, 0.97f, 0.92f), default, Kind.Cheese),
        CamembertCheese => new(Shape.Chunk, new(0.3f, 0.14f, 0.3f), new Color(0.97f, 0.93f, 0.8f), default, Kind.Cheese),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "A sauce has no pieces, and oil has its own drops."),
    };

    /// <summary>The piece spawner of a placing tool, under <paramref name="tool"/>, with its piece template and baked look.</summary>
    public static BaseToppingSpawner Spawner(ToppingType type, Transform tool)
    {
        var look = LookOf(type);
        var holder = new GameObject(type + "Spawner");
        holder.transform.SetParent(tool, false);
        FoodSpawner spawner;
        if (look.Kind == Kind.Pepper)
        {
            var pepper = holder.AddComponent<GreenPepperSpawner>();
            pepper.meltedMat2 = Lit(Baked(look.Second));
            spawner = pepper;
        }
        else spawner = holder.AddComponent<FoodSpawner>();
        // Popcorn changes its look by popping, not by browning.
        spawner.bakedType = look.Kind == Kind.Popcorn ? BakedType.None : BakedType.Material;
        spawner.meltedMat = Lit(Baked(look.Colour));
        spawner.Init(Dravon.ObjectType.Null, Piece(type));
        return spawner;
    }

    /// <summary>The template of one piece of the topping.</summary>
    public static Prefab Piece(ToppingType type) => new(type + "Piece", () => Build(type, LookOf(type)));

    static GameObject Build(ToppingType type, Look look)
    {
        var piece = new GameObject(type + "Piece");
        piece.transform.localScale = look.Size;
        var renderer = piece.AddComponent<MeshRenderer>();
        var filter = piece.AddComponent<MeshFilter>();
        switch (look.Shape)
        {
            case Shape.Slice:
                filter.sharedMesh = PieceMeshes.Cylinder();
                renderer.sharedMaterials = [Lit(look.Colour), Lit(Color.Lerp(look.Colour, Color.black, 0.15f))];
                break;
            case Shape.Ring:
                filter.sharedMesh = PieceMeshes.Ring();
                renderer.sharedMaterials = [Lit(look.Colour), Lit(look.Second)];
                break;
            case Shape.Chunk:
                filter.sharedMesh = ShapeMeshes.Cube(1f);
                renderer.sharedMaterial = Lit(look.Colour);
                break;
            default:
                filter.sharedMesh = Solids.BallMesh;
                renderer.sharedMaterial = Lit(look.Colour);
                break;
        }
        // A mushroom's stem and a broccoli's stalk hang below the cap, inside the collider.
        if (look.Shape is Shape.Mushroom or Shape.Broccoli)
            Solids.Block("Stem", piece.transform, new Vector3(0f, -0.35f, 0f), new Vector3(0.35f, 0.45f, 0.35f), look.Second);

        piece.AddComponent<BoxCollider>();
        var body = piece.AddComponent<Rigidbody>();
        body.mass = PieceMass;
        BaseTopping topping = look.Kind switch
        {
            Kind.Pepperoni => piece.AddComponent<Pizza.Pepperoni>(),
            Kind.Pepper => piece.AddComponent<Pizza.GreenPepper>(),
            Kind.Cheese => piece.AddComponent<TapCheeseTopping>(),
            Kind.Popcorn => Kernel(piece, look.Second),
            _ => piece.AddComponent<BaseTopping>(),
        };
        topping.bakedType = look.Kind == Kind.Popcorn ? BakedType.None : BakedType.Material;
        return piece;
    }

    /// <summary>
    /// A kernel with its popped look beside it, switched off until the pop: a puffy white cluster
    /// several times the kernel's size, and a small burst of white flakes.
    /// </summary>
    static PopcornTopping Kernel(GameObject piece, Color popped)
    {
        var kernel = piece.AddComponent<PopcornTopping>();
        var puff = new GameObject("Popped");
        puff.transform.SetParent(piece.transform, false);
        puff.transform.localScale = new Vector3(1.6f, 2.2f, 1.6f);
        Solids.Ball("Puff", puff.transform, Vector3.Zero, Vector3.One, popped);
        Solids.Ball("PuffLeft", puff.transform, new Vector3(-0.35f, 0.15f, 0.1f), new Vector3(0.75f, 0.7f, 0.75f), popped);
        Solids.Ball("PuffRight", puff.transform, new Vector3(0.3f, 0.2f, -0.2f), new Vector3(0.7f, 0.75f, 0.7f), popped);
        Solids.Ball("Husk", puff.transform, new Vector3(0.05f, -0.4f, 0.1f), new Vector3(0.4f, 0.3f, 0.4f), piece.GetComponent<MeshRenderer>()!.sharedMaterial!.color);
        puff.SetActive(false);
        kernel.popCornTrans = puff;
        kernel.popEffect = PuffParticles.Effect("PopBurst", piece.transform, new ParticlePreset(popped, ParticleShapeType.Sphere, false, 0f, 0.4f, 1.5f, 0.08f, 0.1f, MaxParticles: 20));
        return kernel;
    }

    static Color Baked(Color colour) => Color.Lerp(colour, Roast, BakedBrowning);

    static Material Lit(Color colour) => new("Lit") { color = colour };
}
