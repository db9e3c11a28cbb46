using Dravon;

namespace Pizza;

/// <summary>
/// Base of every dough: the operations the cooking steps call, each with a default body. The stretch
/// phase calls <see cref="Prepare"/>, then <see cref="StartStretch"/>, <see cref="AddPointForce"/>
/// every frame of a press and <see cref="EndStretch"/>; the bake phase calls <see cref="PrepareBake"/>
/// and then one of the <c>Bake</c> overloads each frame; <see cref="OnComplete"/> runs when the pizza
/// leaves the oven. Topping tools report their pieces through <see cref="Putted"/>.
/// </summary>
public class BaseDough : Behaviour
{
    public DoughSurfaceManager? surfaceManager;
    /// <summary>0 while the pizza is sound; the burn lowers it, and a pizza below 0 is not counted as made.</summary>
    public float pizzaQuality;
    public List<ToppingType>? onToppingList;

    /// <summary>The working mesh, shown by the mesh filter and used by the mesh collider.</summary>
    public Mesh MyMesh { get; protected set; } = null!;

    /// <summary>The summed weight of the pieces on the dough; absent until the bake sets it.</summary>
    public int? TotalToppingWeight { get; set; }

    /// <summary>Takes the shape of <paramref name="newMesh"/> (its texture coordinates stay this dough's).</summary>
    public virtual void UpdateMesh(Mesh newMesh)
    {
        MyMesh.SetVertices(newMesh.VertexData);
        MyMesh.SetTriangles(newMesh.GetTriangleData(0), 0);
        MyMesh.RecalculateNormals();
        MyMesh.RecalculateBounds();
        MyMesh.RecalculateTangents();
        var coll = GetComponent<MeshCollider>();
        if (coll) coll.sharedMesh = MyMesh;
        var filter = GetComponent<MeshFilter>();
        if (filter) filter.sharedMesh = MyMesh;
    }

    public virtual void Prepare() { }

    /// <summary>The press of one frame; answers how many free vertices it reached.</summary>
    public virtual int AddPointForce(TouchInfo info, float force, Vector3 pressurePoint, Vector3 stretchDirection, float holdSpeed) => 0;

    public virtual void StartStretch() { }

    public virtual void EndStretch() { }

    public virtual void Bake() { }

    public virtual void PrepareBake(float bakeDuration) { }

    public virtual void Bake(float timer) => Bake(timer, 1f);

    public virtual void Bake(float timer, float timeScale) { }

    public virtual void Bake(float timer, int stepLevel) { }

    public virtual void OnComplete() { }

    /// <summary>Records a topping put on this dough; a type may be recorded several times.</summary>
    public void Putted(ToppingType type)
    {
        onToppingList ??= new List<ToppingType>();
        onToppingList.Add(type);
    }

    public bool HasTopping(ToppingType type) => onToppingList != null && onToppingList.Contains(type);
}
