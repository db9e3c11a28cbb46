/*
 * Runs rigid bodies through whole engine frames, to show that component settings reach the physics
 * and that simulated poses come back to the transforms. Each test opens an EngineHost, builds game
 * objects under it, calls Step for a number of frames and then reads transforms or velocities. The
 * expected distances follow from 60 frames making one second of unscaled time. Scenes with many
 * pieces come from PieceObjects, single colliders from ColliderRow.
 */
namespace Engine.Tests.Physics;

/// <summary>Rigid body components moved by the frame loop; the world's own behaviour is proven in <see cref="RigidBodyTests"/>.</summary>
public class ComponentBodyTests
{
    [Fact]
    public void Hundred_pieces_dropped_through_the_frame_loop_rest_on_the_dough_or_on_each_other()
    {
        using var host = new EngineHost();
        PieceObjects.Dough();
        List<Rigidbody> pieces = PieceObjects.Run(host, 100, 2f);
        for (int i = 0; i < pieces.Count; i++)
        {
            Vector3 p = pieces[i].transform.position;
            // Height is dropped here because the dome's surface is looked up by horizontal
            // distance from its axis. A piece at (3, y, 4) would be 5 from the centre, whatever
            // its height.
            float fromCentre = new Vector2(p.X, p.Z).Length();
            Assert.True(fromCentre < Dome.Radius, $"piece {i} left the dough at {p}");
            // The piece's centre is compared with the surface right under it, so a piece lying on
            // another one passes as well.
            Assert.True(p.Y > Dome.HeightAt(fromCentre), $"piece {i} sank below the dough at {p}");
            Assert.True(pieces[i].velocity.Length() < 0.05f, $"piece {i} still moves at {pieces[i].velocity}");
        }
    }

    [Fact]
    public void Two_runs_through_the_frame_loop_end_bit_for_bit_equal()
    {
        var first = new List<(Vector3, Quaternion)>();
        var second = new List<(Vector3, Quaternion)>();
        // The host is disposed at the end of each pass, so the second run builds its scene in a
        // new host instead of continuing the first.
        foreach (var poses in new[] { first, second })
        {
            using var host = new EngineHost();
            PieceObjects.Dough();
            foreach (Rigidbody piece in PieceObjects.Run(host, 30, 0.5f)) poses.Add((piece.transform.position, piece.transform.rotation));
        }
        // Lists compare element by element with exact float equality, so a different order of
        // pieces or the smallest drift in one pose fails the test.
        Assert.Equal(first, second);
    }

    /// <summary>
    /// Speeds are in units per second. At 60 frames a second, 80 is about 1.33 units a frame and
    /// 150 is 2.5, many times the thickness of these pieces, so checking only end positions would
    /// miss the floor.
    /// </summary>
    public static TheoryData<string, float> FastPieces => new()
    {
        { "sphere", 80f },
        { "box", 80f },
        { "capsule", 150f },
    };

    [Theory]
    [MemberData(nameof(FastPieces))]
    public void A_fast_continuous_body_does_not_pass_through_a_thin_mesh_collider(string kind, float speed)
    {
        using var host = new EngineHost();
        ColliderRow.Make<MeshCollider>("floor", Vector3.Zero).sharedMesh = ColliderRow.ToMesh(QueryScene.Floor(3f));
        var piece = new GameObject("piece");
        piece.transform.position = new Vector3(0f, 2f, 0f);
        switch (kind)
        {
            case "sphere": piece.AddComponent<SphereCollider>().radius = 0.05f; break;
            case "box": piece.AddComponent<BoxCollider>().size = new Vector3(0.3f, 0.04f, 0.3f); break;
            default:
                CapsuleCollider capsule = piece.AddComponent<CapsuleCollider>();
                capsule.radius = 0.05f;
                capsule.height = 0.4f;
                capsule.direction = 0;
                break;
        }
        Rigidbody body = piece.AddComponent<Rigidbody>();
        body.mass = 0.1f;
        body.collisionDetectionMode = CollisionDetectionMode.Continuous;
        // The start is 2 units up, so at 80 the floor is reached after 0.025 s, in the second
        // frame, and at 150 already in the first. The small sideways speed keeps the path from
        // being purely vertical.
        body.velocity = new Vector3(0.5f, -speed, 0f);
        host.Step(120);
        // Two seconds have passed by now, so a piece that had slipped through would have kept
        // falling and be far below zero.
        Assert.True(piece.transform.position.Y > 0f, $"{kind} ended at {piece.transform.position}");
    }

    [Fact]
    public void Settings_made_before_the_body_has_a_collider_apply_when_it_gets_one()
    {
        using var host = new EngineHost();
        var piece = new GameObject("piece");
        // The body comes before any collider here, the reverse of the other tests, so these
        // settings have to be kept until a shape exists to carry them.
        Rigidbody body = piece.AddComponent<Rigidbody>();
        body.useGravity = false;
        body.constraints = RigidbodyConstraints.FreezePositionY;
        body.velocity = new Vector3(1f, 1f, 0f);
        host.Step(30);
        // Without a collider the body is not simulated, so half a second at velocity (1, 1, 0)
        // moves nothing.
        Assert.Equal(Vector3.Zero, piece.transform.position);
        piece.AddComponent<SphereCollider>();
        host.Step(30);
        // From the moment of getting a collider, 30 frames at speed 1 give 0.5 along X. The frozen
        // Y axis must cancel the upward part of the velocity completely, hence the comparison
        // without tolerance.
        Assert.Equal(0.5f, piece.transform.position.X, 0.05f);
        Assert.Equal(0f, piece.transform.position.Y);
    }

    /// <summary>
    /// At speed 1 for 60 frames the fall equals the time scale: scale 0.5 gives 0.5 units, ending
    /// at 9.5, and scale 0 leaves the piece at 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.5f)]
    public void Bodies_move_on_scaled_time(float timeScale, float shareOfTheFall)
    {
        using var host = new EngineHost();
        Time.timeScale = timeScale;
        var piece = ColliderRow.Make<SphereCollider>("piece", new Vector3(0f, 10f, 0f));
        Rigidbody body = piece.gameObject.AddComponent<Rigidbody>();
        body.useGravity = false;
        body.velocity = new Vector3(0f, -1f, 0f);
        host.Step(60);
        // One frame of travel is about 0.017, so the tolerance allows for one physics step more or
        // less, not for two.
        Assert.Equal(10f - shareOfTheFall, piece.transform.position.Y, 0.03f);
    }

    [Fact]
    public void A_body_carried_by_a_child_collider_moves_its_own_object()
    {
        using var host = new EngineHost();
        var floor = ColliderRow.Make<BoxCollider>("floor", new Vector3(0f, -0.5f, 0f));
        floor.size = new Vector3(6f, 1f, 6f);
        var body = new GameObject("body");
        body.transform.position = new Vector3(1f, 2f, 0f);
        body.AddComponent<Rigidbody>();
        var part = new GameObject("part");
        part.transform.SetParent(body.transform, false);
        // The only collider sits half a unit below the body's origin, so the pose of the shape and
        // the pose of the body differ and must be converted both ways.
        part.transform.localPosition = new Vector3(0f, -0.5f, 0f);
        part.AddComponent<SphereCollider>().radius = 0.25f;
        host.Step(120);
        // The floor's top is at -0.5 + 0.5 = 0, so the sphere's centre rests at its radius, 0.25,
        // and the body's origin 0.5 above that, at 0.75.
        Assert.Equal(0.25f, part.transform.position.Y, 0.02f);
        Assert.Equal(0.75f, body.transform.position.Y, 0.02f);
        Assert.Equal(1f, body.transform.position.X, 0.02f);
    }

    [Fact]
    public void A_kinematic_body_moved_by_MovePosition_pushes_a_resting_box_aside()
    {
        using var host = new EngineHost();
        ColliderRow.Make<BoxCollider>("floor", new Vector3(0f, -0.5f, 0f)).size = new Vector3(20f, 1f, 20f);
        var pusher = ColliderRow.Make<BoxCollider>("pusher", new Vector3(-1f, 0.5f, 0f));
        pusher.size = new Vector3(0.5f, 1f, 2f);
        Rigidbody push = pusher.gameObject.AddComponent<Rigidbody>();
        push.isKinematic = true;
        var box = ColliderRow.Make<BoxCollider>("box", new Vector3(0f, 0.25f, 0f));
        box.size = new Vector3(0.5f);
        box.gameObject.AddComponent<Rigidbody>();
        for (int i = 0; i < 80; i++)
        {
            // The target advances 0.025 a frame and is set before the step that carries it out.
            // The pusher's front face starts at -0.75 and the box's near face at -0.25, so they
            // meet after about 20 frames.
            push.MovePosition(new Vector3(-1f + 0.025f * i, 0.5f, 0f));
            host.Step();
        }
        Assert.True(box.transform.position.X > 1f, $"box at {box.transform.position}");
        // The last target is -1 + 0.025 * 79 = 0.975. The front face is then at 1.225, which puts
        // a box of half width 0.25 near 1.475, well beyond the limit of 1 checked above.
        Assert.Equal(0.975f, pusher.transform.position.X, 0.03f);
    }

    [Fact]
    public void A_body_switched_off_and_on_keeps_its_velocity_and_leaves_no_trace_meanwhile()
    {
        using var host = new EngineHost();
        var piece = ColliderRow.Make<SphereCollider>("piece", Vector3.Zero);
        Rigidbody body = piece.gameObject.AddComponent<Rigidbody>();
        body.useGravity = false;
        body.velocity = new Vector3(2f, 0f, 0f);
        host.Step(30);
        piece.gameObject.SetActive(false);
        Vector3 left = piece.transform.position;
        // No frame runs between the switch and this query, so the collider must leave the world at
        // once.
        Assert.False(Engine.Physics.CheckSphere(left, 0.1f));
        host.Step(30);
        Assert.Equal(left, piece.transform.position);
        piece.gameObject.SetActive(true);
        // Velocity is read before the next step, so it must have been kept while the object was
        // off and not rebuilt by the simulation.
        Assert.Equal(new Vector3(2f, 0f, 0f), body.velocity);
        Assert.True(Engine.Physics.CheckSphere(left, 0.1f));
    }
}
