namespace Engine.Tests.Physics;

/// <summary>The dough and the dropped pieces of <see cref="PieceDrop"/> as objects with colliders and bodies, run by the frame loop.</summary>
public static class PieceObjects
{
    public static MeshCollider Dough(int layer = 0)
    {
        var dough = new GameObject("dough") { layer = layer };
        MeshCollider collider = dough.AddComponent<MeshCollider>();
        collider.sharedMesh = DoughMesh();
        return collider;
    }

    /// <summary>The dome as a render mesh, as the dough hands its mesh to its collider.</summary>
    public static Mesh DoughMesh()
    {
        var vertices = new Vector3[1 + Dome.Rings * Dome.Angles];
        Dome.Vertices(vertices);
        var mesh = new Mesh("dough");
        mesh.SetVertices(vertices);
        mesh.triangles = Dome.Triangles();
        return mesh;
    }

    public static Rigidbody AddPiece(int index)
    {
        PieceDrop.Placement(index, out Vector3 at, out Quaternion tilt);
        var piece = new GameObject("piece " + index);
        piece.transform.SetPositionAndRotation(at, tilt);
        if (PieceDrop.IsSlice(index)) piece.AddComponent<BoxCollider>().size = PieceDrop.SliceSize;
        else
        {
            CapsuleCollider bit = piece.AddComponent<CapsuleCollider>();
            bit.radius = PieceDrop.BitRadius;
            bit.height = PieceDrop.BitLength;
            bit.direction = 0;
        }
        Rigidbody body = piece.AddComponent<Rigidbody>();
        body.mass = 0.05f;
        body.collisionDetectionMode = CollisionDetectionMode.Continuous;
        return body;
    }

    /// <summary>Drops one piece every <see cref="PieceDrop.DropInterval"/> seconds of game time, then runs on.</summary>
    public static List<Rigidbody> Run(EngineHost host, int count, float settleSeconds)
    {
        var pieces = new List<Rigidbody>();
        float nextDrop = Time.time;
        while (pieces.Count < count)
        {
            if (Time.time >= nextDrop)
            {
                pieces.Add(AddPiece(pieces.Count));
                nextDrop += PieceDrop.DropInterval;
            }
            host.Step();
        }
        host.RunUntil(() => false, settleSeconds);
        return pieces;
    }
}
