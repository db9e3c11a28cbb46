namespace Engine.Tests.Physics;

/// <summary>
/// A mesh shape removed hands its triangle tree and world arrays on; a new mesh shape of the same
/// triangles takes them. It must answer rays and carry bodies exactly as a fresh shape in a world
/// that never had the first, whatever the first one's vertices and pose were.
/// </summary>
public class SpareMeshTests
{
    static readonly Vector3 Moved = new(0.7f, 0.2f, -0.4f);

    /// <summary>Rays down over the dome, then a ball dropped on it: what the world makes of the mesh.</summary>
    static List<string> Answers(PhysicsWorld world)
    {
        var answers = new List<string>();
        for (float x = -4.5f; x <= 4.5f; x += 0.75f)
            for (float z = -4.5f; z <= 4.5f; z += 0.75f)
            {
                bool hit = world.Raycast(new Vector3(x, 5f, z), -Vector3.UnitY, out ShapeHit h);
                answers.Add(hit ? $"{h.distance:F5} {h.normal.X:F5},{h.normal.Y:F5},{h.normal.Z:F5}" : "miss");
            }
        int ball = world.AddSphere(0.3f);
        world.SetPose(ball, new Vector3(1.2f, 2f, 0.6f), Quaternion.Identity, Vector3.One);
        world.AddBody(ball);
        for (int i = 0; i < 40; i++)
        {
            world.Step();
            Vector3 p = world.GetPosition(ball);
            answers.Add($"{p.X:F5},{p.Y:F5},{p.Z:F5}");
        }
        return answers;
    }

    static int AddDome(PhysicsWorld world, CollisionMesh mesh, Vector3 position, Vector3 scale)
    {
        int shape = world.AddMesh(mesh);
        world.SetPose(shape, position, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f), scale);
        return shape;
    }

    public static TheoryData<float, Vector3, Vector3> GoneDomes => new()
    {
        // wobble, position and scale of the dome that went before
        { 0f, Vector3.Zero, Vector3.One },
        { 1.3f, new Vector3(-2f, 1f, 3f), new Vector3(1.4f, 0.5f, 1.4f) },
    };

    [Theory]
    [MemberData(nameof(GoneDomes))]
    public void A_mesh_on_a_gone_mesh_s_tree_and_arrays_answers_as_a_fresh_one(float goneWobble, Vector3 gonePosition, Vector3 goneScale)
    {
        var fresh = new PhysicsWorld();
        AddDome(fresh, Dome.Mesh(0.6f), Moved, Vector3.One);

        var reused = new PhysicsWorld();
        int gone = AddDome(reused, Dome.Mesh(goneWobble), gonePosition, goneScale);
        reused.Step();
        reused.Remove(gone);
        reused.Step();
        var mesh = Dome.Mesh(0.6f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        AddDome(reused, mesh, Moved, Vector3.One);
        long added = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(Answers(fresh), Answers(reused));
        // The world arrays alone (vertices, face normals, triangle bounds) are larger than what the new shape made.
        int vertices = 1 + Dome.Rings * Dome.Angles, triangles = Dome.Triangles().Length / 3;
        Assert.True(added < vertices * 12 + triangles * 36, $"{added} B made for the new shape");
    }
}
