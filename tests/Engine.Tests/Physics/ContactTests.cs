/*
 * Checks contact response directly on a PhysicsWorld, without game objects or a frame loop:
 * bounce, momentum, friction, waking and push-out from a mesh. Shapes are added first and referred
 * to by integer handles, then posed with Place, and AddBody turns a shape into a moving one.
 * Shapes without a body act as fixed ground. Tests advance the world with Step and read positions,
 * velocities, sleep state or contacts.
 */
namespace Engine.Tests.Physics;

public class ContactTests
{
    static void Place(PhysicsWorld world, int shape, Vector3 at, Quaternion turn) => world.SetPose(shape, at, turn, Vector3.One);

    /// <summary>
    /// The ball has radius 0.25, so the first row falls only 0.05 and may not rise at all, while
    /// the second falls 1.75 and must rise between 0.005 and 0.1.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0f, 0f)]
    [InlineData(2f, 0.005f, 0.1f)]
    public void A_hard_landing_bounces_a_little_and_a_soft_one_not_at_all(float dropHeight, float minBounce, float maxBounce)
    {
        var world = new PhysicsWorld();
        int floor = world.AddBox(new Vector3(6f, 1f, 6f));
        Place(world, floor, new Vector3(0f, -0.5f, 0f), Quaternion.Identity);
        int ball = world.AddSphere(0.25f);
        Place(world, ball, new Vector3(0f, dropHeight, 0f), Quaternion.Identity);
        world.AddBody(ball);
        // Heights count only from the first reported contact; otherwise the starting height would
        // be taken for the bounce.
        bool landed = false;
        float highest = 0f;
        for (int i = 0; i < 150; i++)
        {
            world.Step();
            landed |= world.CollisionEnters.Count > 0;
            // Subtracting the radius gives the gap under the ball. Since the maximum starts at 0,
            // a ball pressed slightly into the floor counts as no bounce.
            if (landed) highest = MathF.Max(highest, world.GetPosition(ball).Y - 0.25f);
        }
        Assert.InRange(highest, minBounce, maxBounce);
    }

    [Theory]
    [InlineData("sphere")]
    [InlineData("box")]
    [InlineData("capsule")]
    public void Bodies_meeting_head_on_stop_each_other_and_keep_their_momentum(string kind)
    {
        var world = new PhysicsWorld();
        var pair = new int[2];
        for (int i = 0; i < 2; i++)
        {
            pair[i] = kind switch
            {
                "sphere" => world.AddSphere(0.25f),
                "box" => world.AddBox(new Vector3(0.5f)),
                _ => world.AddCapsule(0.2f, 0.8f),
            };
            Place(world, pair[i], new Vector3(i == 0 ? -1f : 1f, 0f, 0f), Quaternion.Identity);
            world.AddBody(pair[i]);
            // There is no floor in this scene, so gravity is off to keep the motion on the X axis.
            world.SetUseGravity(pair[i], false);
            world.SetVelocity(pair[i], new Vector3(i == 0 ? 2f : -2f, 0f, 0f));
        }
        var enters = new List<ShapePair>();
        for (int i = 0; i < 60; i++)
        {
            world.Step();
            // The enters are gathered after each step, so the list covers the whole run and also
            // shows a pair that parts and meets again.
            enters.AddRange(world.CollisionEnters);
        }
        Assert.Equal([new ShapePair(pair[0], pair[1])], enters);
        Assert.True(world.GetPosition(pair[0]).X < world.GetPosition(pair[1]).X, "they passed through each other");
        // Equal shapes with velocities 2 and -2 have a total of zero, and the contact may not
        // change that sum.
        Assert.Equal(0f, (world.GetVelocity(pair[0]) + world.GetVelocity(pair[1])).X, 1e-3f);
        Assert.True(world.GetVelocity(pair[0]).X < 1f, "the left body kept its speed");
    }

    /// <summary>
    /// A block slides when the tangent of the slope exceeds the friction coefficient. The tangents
    /// are about 0.18, 0.36 and 0.84, so the rows demand a coefficient between the last two.
    /// </summary>
    [Theory]
    [InlineData(10f, false)]
    [InlineData(20f, false)]
    [InlineData(40f, true)]
    public void Friction_holds_a_piece_on_a_gentle_slope_and_lets_it_slide_on_a_steep_one(float degrees, bool slides)
    {
        var world = new PhysicsWorld();
        Quaternion tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        int ramp = world.AddBox(new Vector3(20f, 1f, 4f));
        // The offset is turned along with the ramp, so its top face passes through the origin at
        // any angle.
        Place(world, ramp, Vector3.Transform(new Vector3(0f, -0.5f, 0f), tilt), tilt);
        int piece = world.AddBox(new Vector3(0.4f, 0.06f, 0.4f));
        // Half the piece's thickness above the face, again along the tilted normal, so it starts
        // in touch with the ramp without a drop.
        Vector3 start = Vector3.Transform(new Vector3(0f, 0.03f, 0f), tilt);
        Place(world, piece, start, tilt);
        world.AddBody(piece, 0.05f);
        for (int i = 0; i < 100; i++) world.Step();
        // Half a unit separates real sliding from the small shift of a piece that is only
        // settling.
        Assert.Equal(slides, Vector3.Distance(start, world.GetPosition(piece)) > 0.5f);
    }

    [Theory]
    [InlineData("switch off")]
    [InlineData("remove")]
    [InlineData("move down")]
    [InlineData("lower the mesh")]
    public void A_sleeping_piece_falls_when_what_it_rests_on_goes_away(string change)
    {
        var world = new PhysicsWorld();
        CollisionMesh floorMesh = QueryScene.Floor(2f);
        int floor = world.AddMesh(floorMesh);
        int piece = world.AddBox(new Vector3(0.4f, 0.06f, 0.4f));
        Place(world, piece, new Vector3(0f, 0.03f, 0f), Quaternion.Identity);
        world.AddBody(piece, 0.05f);
        for (int i = 0; i < 60; i++) world.Step();
        // The piece has to be asleep first, or the fall below would not prove that the change woke
        // it.
        Assert.True(world.IsSleeping(piece));
        switch (change)
        {
            case "switch off": world.SetEnabled(floor, false); break;
            case "remove": world.Remove(floor); break;
            case "move down": Place(world, floor, new Vector3(0f, -1f, 0f), Quaternion.Identity); break;
            // Here the mesh is edited without a call to the world, which must notice by itself
            // that the ground under a sleeper has moved.
            default: floorMesh.SetVertices([new(-2f, -1f, -2f), new(2f, -1f, -2f), new(2f, -1f, 2f), new(-2f, -1f, 2f)]); break;
        }
        for (int i = 0; i < 10; i++) world.Step();
        // At rest the centre is at 0.03, so a value below -0.05 means that the piece has truly
        // passed the old floor level.
        Assert.True(world.GetPosition(piece).Y < -0.05f, $"piece stayed at {world.GetPosition(piece)}");
    }

    /// <summary>A flat square of fine cells in the plane y = 0, so a sunk corner's own cell lies far below its reach.</summary>
    static CollisionMesh FineFloor(float half, int cells)
    {
        // Vertices lie row by row along X, with cells + 1 in a row, so vertex (x, z) has index z *
        // (cells + 1) + x.
        var vertices = new Vector3[(cells + 1) * (cells + 1)];
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++)
                vertices[z * (cells + 1) + x] = new Vector3(-half + 2f * half * x / cells, 0f, -half + 2f * half * z / cells);
        var triangles = new List<int>();
        for (int z = 0; z < cells; z++)
            for (int x = 0; x < cells; x++)
            {
                int at = z * (cells + 1) + x;
                // Two triangles per cell, both wound so that their normals point up. With 40 cells
                // the first cell gives 0, 41, 1 and 1, 41, 42.
                triangles.AddRange([at, at + cells + 1, at + 1, at + 1, at + cells + 1, at + cells + 2]);
            }
        var mesh = new CollisionMesh();
        mesh.SetVertices(vertices);
        mesh.SetTriangles([.. triangles]);
        return mesh;
    }

    // Tilted slabs whose low corners sit 0.05 below the floor while the centre stays clear of it:
    // only the sunk corners can push them out.
    [Theory]
    [InlineData(0f, 30f)]
    [InlineData(90f, 30f)]
    [InlineData(45f, 25f)]
    public void A_slab_with_corners_sunk_into_a_fine_mesh_is_pushed_out_and_comes_to_rest_on_it(float yawDegrees, float tiltDegrees)
    {
        var world = new PhysicsWorld();
        // Forty cells over a width of 2 make each cell 0.05 wide, small beside the slab's 0.4.
        int floor = world.AddMesh(FineFloor(1f, 40));
        int slab = world.AddBox(new Vector3(0.4f, 0.1f, 0.4f));
        // The right factor acts first: the slab is tilted about Z and then turned about the
        // vertical, so yaw changes its heading over the grid but not its tilt.
        Quaternion turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, tiltDegrees * MathF.PI / 180f);
        // Placed at the origin only to measure how far its lowest corner reaches down. At 30
        // degrees that is 0.2 * 0.5 + 0.05 * 0.866, about 0.143, so the next pose puts the centre
        // near 0.093.
        Place(world, slab, Vector3.Zero, turn);
        float lowest = world.GetBounds(slab).min.Y;
        Place(world, slab, new Vector3(0f, -0.05f - lowest, 0f), turn);
        world.AddBody(slab, 0.05f);
        world.Step();
        // After a single step the contact must exist and its normal point up, towards the slab.
        Assert.True(world.GetContact(new ShapePair(slab, floor), out _, out Vector3 normal), "no contact from the sunk corners");
        Assert.True(normal.Y > 0.99f, $"normal {normal}");
        // An upward velocity shows that the push from the corners outweighs gravity in the very
        // first step.
        Assert.True(world.GetVelocity(slab).Y > 0f, $"velocity {world.GetVelocity(slab)}");
        for (int i = 0; i < 150; i++) world.Step();
        Assert.InRange(world.GetBounds(slab).min.Y, -0.01f, 0.01f);
        // The slab is 0.1 thick, so a centre near 0.05 means that it lies flat and is not propped
        // on an edge.
        Assert.InRange(world.GetPosition(slab).Y, 0.04f, 0.06f);
    }
}
