namespace Content;

/// <summary>Lit blocks, the pieces the kitchen is built of: each a unit cube scaled to its size.</summary>
public static class Solids
{
    static Mesh? cube;

    public static GameObject Block(string name, Transform parent, Vector3 centre, Vector3 size, Color colour)
    {
        var block = new GameObject(name);
        block.transform.SetParent(parent, false);
        block.transform.localPosition = centre;
        block.transform.localScale = size;
        block.AddComponent<MeshFilter>().sharedMesh = cube ??= ShapeMeshes.Cube(1f);
        block.AddComponent<MeshRenderer>().sharedMaterial = new Material("Lit") { color = colour };
        return block;
    }
}
