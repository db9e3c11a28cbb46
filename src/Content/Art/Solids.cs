namespace Content;

/// <summary>Lit blocks and balls, the pieces the kitchen and its people are built of: each a unit shape scaled to its size.</summary>
public static class Solids
{
    public static GameObject Block(string name, Transform parent, Vector3 centre, Vector3 size, Color colour) =>
        Piece(name, parent, centre, size, colour, ArtCache.Get("Solids.Cube", static () => ShapeMeshes.Cube(1f)));

    public static GameObject Ball(string name, Transform parent, Vector3 centre, Vector3 size, Color colour) =>
        Piece(name, parent, centre, size, colour, BallMesh);

    /// <summary>The shared unit ball the balls are made of.</summary>
    public static Mesh BallMesh => ArtCache.Get("Solids.Ball", static () => ShapeMeshes.Ball(8, 12));

    static GameObject Piece(string name, Transform parent, Vector3 centre, Vector3 size, Color colour, Mesh mesh)
    {
        var block = new GameObject(name);
        block.transform.SetParent(parent, false);
        block.transform.localPosition = centre;
        block.transform.localScale = size;
        block.AddComponent<MeshFilter>().sharedMesh = mesh;
        block.AddComponent<MeshRenderer>().sharedMaterial = new Material("Lit") { color = colour };
        return block;
    }
}
