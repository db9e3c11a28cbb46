namespace Engine.Tests.Physics;

/// <summary>
/// One shape of each kind in a row along X, each on its own layer:
/// sphere at 0 (layer 0), box turned 45 degrees about Y at 3 (layer 1, a trigger),
/// upright capsule at 6 (layer 2), and a square mesh facing X at 9 (layer 3).
/// </summary>
public sealed class QueryScene
{
    public readonly PhysicsWorld World = new();
    public readonly int Sphere, Box, Capsule, Mesh;

    public static readonly float BoxCorner = 3f - MathF.Sqrt(0.5f);

    public QueryScene()
    {
        Sphere = World.AddSphere(0.5f);
        Box = World.AddBox(Vector3.One);
        World.SetPose(Box, new Vector3(3f, 0f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f), Vector3.One);
        World.SetTrigger(Box, true);
        Capsule = World.AddCapsule(0.5f, 2f);
        World.SetPose(Capsule, new Vector3(6f, 0f, 0f), Quaternion.Identity, Vector3.One);
        Mesh = World.AddMesh(Wall());
        World.SetPose(Mesh, new Vector3(9f, 0f, 0f), Quaternion.Identity, Vector3.One);
        World.SetLayer(Sphere, 0);
        World.SetLayer(Box, 1);
        World.SetLayer(Capsule, 2);
        World.SetLayer(Mesh, 3);
        World.SetUserData(Capsule, "capsule");
    }

    /// <summary>A 2 x 2 square in the plane x = 0.</summary>
    public static CollisionMesh Wall()
    {
        var mesh = new CollisionMesh();
        mesh.SetVertices([new(0f, -1f, -1f), new(0f, 1f, -1f), new(0f, 1f, 1f), new(0f, -1f, 1f)]);
        mesh.SetTriangles([0, 1, 2, 0, 2, 3]);
        return mesh;
    }

    /// <summary>A 2 x 2 square in the plane y = 0.</summary>
    public static CollisionMesh Floor(float half = 1f)
    {
        var mesh = new CollisionMesh();
        mesh.SetVertices([new(-half, 0f, -half), new(half, 0f, -half), new(half, 0f, half), new(-half, 0f, half)]);
        mesh.SetTriangles([0, 1, 2, 0, 2, 3]);
        return mesh;
    }

    public int ByName(string name) => name switch
    {
        "sphere" => Sphere,
        "box" => Box,
        "capsule" => Capsule,
        "mesh" => Mesh,
        _ => -1,
    };
}
