namespace Game.Tests.Framework.Touch;

/// <summary>
/// What the searches look for, in 3D and on the flat plane: a ball of radius 0.5 at the origin on
/// layer 8 with a unit crate at x 3 on layer 9, and their flat twins, a disc and a unit plate.
/// </summary>
static class SearchScene
{
    public const int DoughLayer = 8;
    public const int CrateLayer = 9;
    public const int DoughMask = 1 << DoughLayer;
    public const int CrateMask = 1 << CrateLayer;
    public const int Both = DoughMask | CrateMask;

    public static void Build()
    {
        Make<SphereCollider>("ball", Vector3.Zero, DoughLayer);
        Make<BoxCollider>("crate", new Vector3(3f, 0f, 0f), CrateLayer);
        Make<CircleCollider2D>("disc", Vector3.Zero, DoughLayer);
        Make<BoxCollider2D>("plate", new Vector3(3f, 0f, 0f), CrateLayer);
    }

    static void Make<T>(string name, Vector3 position, int layer) where T : Component
    {
        var made = new GameObject(name) { layer = layer };
        made.transform.position = position;
        made.AddComponent<T>();
    }

    public static string? Names(Component[]? found)
    {
        if (found == null) return null;
        var names = new string[found.Length];
        for (int i = 0; i < found.Length; i++) names[i] = found[i].name;
        return string.Join(" ", names);
    }

    public static Vector3 V(float[] xyz) => new(xyz[0], xyz[1], xyz[2]);

    public static Vector2 V2(float[] xy) => new(xy[0], xy[1]);
}
