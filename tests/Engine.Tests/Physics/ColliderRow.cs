namespace Engine.Tests.Physics;

/// <summary>
/// The query scene of <see cref="QueryScene"/> made of objects and components: a sphere at 0
/// (layer 0), a box turned 45 degrees at 3 (layer 1, a trigger), an upright capsule at 6 on a
/// child of a kinematic body (layer 2) and a square mesh facing X at 9 (layer 3). Each collider's
/// object is named as the shape.
/// </summary>
public sealed class ColliderRow
{
    public readonly SphereCollider Sphere;
    public readonly BoxCollider Box;
    public readonly CapsuleCollider Capsule;
    public readonly MeshCollider Wall;
    public readonly Rigidbody CapsuleBody;

    public ColliderRow()
    {
        Sphere = Make<SphereCollider>("sphere", Vector3.Zero, 0);
        Box = Make<BoxCollider>("box", new Vector3(3f, 0f, 0f), 1);
        Box.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        Box.isTrigger = true;
        var holder = new GameObject("capsule body");
        holder.transform.position = new Vector3(6f, 0f, 0f);
        CapsuleBody = holder.AddComponent<Rigidbody>();
        CapsuleBody.isKinematic = true;
        var capsule = new GameObject("capsule") { layer = 2 };
        capsule.transform.SetParent(holder.transform, false);
        Capsule = capsule.AddComponent<CapsuleCollider>();
        Wall = Make<MeshCollider>("mesh", new Vector3(9f, 0f, 0f), 3);
        Wall.sharedMesh = ToMesh(QueryScene.Wall());
    }

    public static T Make<T>(string name, Vector3 position, int layer = 0) where T : Component
    {
        var gameObject = new GameObject(name) { layer = layer };
        gameObject.transform.position = position;
        return gameObject.AddComponent<T>();
    }

    /// <summary>The same vertices and triangles as a render mesh, as the game hands them to a mesh collider.</summary>
    public static Mesh ToMesh(CollisionMesh source)
    {
        var mesh = new Mesh();
        mesh.vertices = source.vertices;
        mesh.triangles = source.triangles;
        return mesh;
    }

    /// <summary>Name of the hit collider's object, or "none".</summary>
    public static string NameOf(Collider? collider) => collider == null ? "none" : collider!.name;
}
