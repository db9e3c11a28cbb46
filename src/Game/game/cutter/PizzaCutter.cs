namespace Pizza;

/// <summary>
/// Cuts the current pizza in two along the upright plane through its centre at 45 degrees between
/// the x and z axes. The dough itself stays as it was; the two halves are new objects kept under the
/// cutter, so they go when the cutter goes, and a new cut replaces them.
/// </summary>
public class PizzaCutter : Behaviour
{
    public const string CutLog = "cut! :";
    static readonly Vector3 CutNormal = new(1f, 0f, 1f);

    readonly List<GameObject> halves = new(2);

    /// <summary>The halves of the last cut: the side the plane's normal points to first.</summary>
    public IReadOnlyList<GameObject> Halves => halves;

    public void Cut()
    {
        var manager = CookingManager.Current;
        var dough = manager ? manager.MyDough : null;
        if (dough == null) return;
        var filter = dough.GetComponent<MeshFilter>();
        if (filter == null || filter.sharedMesh == null) return;

        foreach (var half in halves) Destroy(half);
        halves.Clear();
        var source = dough.transform;
        // The plane in the dough's own space, where its mesh lies.
        MeshSlicer.Slice(filter.sharedMesh, Vector3.Zero, source.InverseTransformDirection(CutNormal), out var above, out var below);
        var renderer = dough.GetComponent<MeshRenderer>();
        Material? material = renderer ? renderer.sharedMaterial : null;
        halves.Add(Half("Above", above, source, material));
        halves.Add(Half("Below", below, source, material));
        Debug.Log(CutLog);
    }

    GameObject Half(string name, Mesh mesh, Transform source, Material? material)
    {
        var half = new GameObject(source.name + " " + name);
        half.transform.SetPositionAndRotation(source.position, source.rotation);
        half.transform.localScale = source.lossyScale;
        half.transform.SetParent(transform, worldPositionStays: true);
        half.AddComponent<MeshFilter>().sharedMesh = mesh;
        half.AddComponent<MeshRenderer>().sharedMaterial = material;
        return half;
    }
}
