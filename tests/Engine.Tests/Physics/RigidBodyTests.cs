/*
 * Checks how bodies move, collide, sleep and wake when the world is stepped. Each test builds its
 * own world, adds shapes, places them, gives some of them bodies, then runs a set number of steps
 * and reads back positions, velocities or sleep state. A shape without a body serves as fixed
 * ground. The expected speeds imply a step of 0.02 seconds, so 25 steps are half a second;
 * changing the step length would upset many of the numbers here.
 */
namespace Engine.Tests.Physics;

public class RigidBodyTests
{
    static PhysicsWorld DoughWorld()
    {
        var world = new PhysicsWorld();
        world.AddMesh(Dome.Mesh());
        return world;
    }

    static void Run(PhysicsWorld world, int steps)
    {
        for (int i = 0; i < steps; i++) world.Step();
    }

    /// <summary>A half-metre box body resting on a wide floor, set down in place.</summary>
    static int BoxOnFloor(PhysicsWorld world)
    {
        int floor = world.AddBox(new Vector3(6f, 1f, 6f));
        // The floor is 1 thick, so its centre at -0.5 puts the top at y = 0, and the box with half
        // height 0.25 starts just touching it.
        Place(world, floor, new Vector3(0f, -0.5f, 0f));
        int box = world.AddBox(new Vector3(0.5f));
        Place(world, box, new Vector3(0f, 0.25f, 0f));
        world.AddBody(box);
        return box;
    }

    static void Place(PhysicsWorld world, int shape, Vector3 at) => world.SetPose(shape, at, Quaternion.Identity, Vector3.One);

    [Fact]
    public void Hundred_dropped_pieces_rest_on_the_dough_or_on_each_other()
    {
        PhysicsWorld world = DoughWorld();
        List<int> pieces = PieceDrop.Run(world, 100, 2f);
        for (int i = 0; i < pieces.Count; i++)
        {
            Vector3 p = world.GetPosition(pieces[i]);
            float fromCentre = new Vector2(p.X, p.Z).Length();
            // This check must come first: beyond the radius HeightAt goes below zero, and the
            // height check would mean nothing for a piece that fell off the edge.
            Assert.True(fromCentre < Dome.Radius, $"piece {i} left the dough at {p}");
            Assert.True(p.Y > Dome.HeightAt(fromCentre), $"piece {i} sank below the dough at {p}");
            Assert.True(world.GetVelocity(pieces[i]).Length() < 0.05f, $"piece {i} still moves at {world.GetVelocity(pieces[i])}");
        }
    }

    /// <summary>
    /// Positions and rotations are compared without a tolerance, so any dependence on chance,
    /// timing or state shared between the two worlds would show up. Both worlds add their shapes in
    /// the same order.
    /// </summary>
    [Fact]
    public void Two_runs_with_the_same_inputs_end_bit_for_bit_equal()
    {
        PhysicsWorld first = DoughWorld(), second = DoughWorld();
        List<int> a = PieceDrop.Run(first, 40, 0.5f);
        List<int> b = PieceDrop.Run(second, 40, 0.5f);
        for (int i = 0; i < a.Count; i++)
        {
            Assert.Equal(first.GetPosition(a[i]), second.GetPosition(b[i]));
            Assert.Equal(first.GetRotation(a[i]), second.GetRotation(b[i]));
        }
    }

    /// <summary>
    /// At 0.02 seconds a step, a speed of 80 covers 1.6 and 150 covers 3, many times the size of
    /// the pieces, so checking only the end position of each step could miss the floor altogether.
    /// </summary>
    public static TheoryData<string, float> FastPieces => new()
    {
        { "sphere", 80f },
        { "box", 80f },
        { "capsule", 150f },
    };

    [Theory]
    [MemberData(nameof(FastPieces))]
    public void A_fast_continuous_body_does_not_pass_through_a_thin_mesh(string kind, float speed)
    {
        var world = new PhysicsWorld();
        world.AddMesh(QueryScene.Floor(3f));
        int piece = kind switch
        {
            "sphere" => world.AddSphere(0.05f),
            "box" => world.AddBox(new Vector3(0.3f, 0.04f, 0.3f)),
            _ => world.AddCapsule(0.05f, 0.4f, 0),
        };
        Place(world, piece, new Vector3(0f, 2f, 0f));
        world.AddBody(piece, 0.1f);
        world.SetContinuous(piece, true);
        world.SetVelocity(piece, new Vector3(0.5f, -speed, 0f));
        Run(world, 100);
        // The floor is a flat sheet at y = 0 with nothing beneath, so a piece that got through
        // would keep falling and end below zero. The sideways speed of 0.5 carries it about 1 in
        // 100 steps, well within the floor's half width of 3.
        Assert.True(world.GetPosition(piece).Y > 0f, $"{kind} ended at {world.GetPosition(piece)}");
    }

    /// <summary>
    /// With mass 2 and a step of 0.02: an impulse gives 2 / 2 = 1, a velocity change 2, a force 2 *
    /// 0.02 / 2 = 0.02 and an acceleration 2 * 0.02 = 0.04.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Impulse, 2f, 1f)]
    [InlineData(ForceMode.VelocityChange, 2f, 2f)]
    [InlineData(ForceMode.Force, 2f, 0.02f)]
    [InlineData(ForceMode.Acceleration, 2f, 0.04f)]
    public void Forces_change_velocity_by_mode_and_mass(ForceMode mode, float amount, float expectedSpeed)
    {
        var world = new PhysicsWorld();
        int body = world.AddSphere(0.5f);
        world.AddBody(body, 2f);
        world.SetUseGravity(body, false);
        world.AddForce(body, new Vector3(amount, 0f, 0f), mode);
        world.Step();
        Assert.Equal(expectedSpeed, world.GetVelocity(body).X, 1e-4f);
        // More steps must leave the speed as it is: an added force acts for one step only, and
        // nothing slows the body.
        Run(world, 10);
        Assert.Equal(expectedSpeed, world.GetVelocity(body).X, 1e-4f);
    }

    [Theory]
    [InlineData(true, false, RigidbodyConstraints.None, true)]
    [InlineData(false, false, RigidbodyConstraints.None, false)]
    [InlineData(true, true, RigidbodyConstraints.None, false)]
    [InlineData(true, false, RigidbodyConstraints.FreezePositionY, false)]
    [InlineData(true, false, RigidbodyConstraints.FreezePositionX, true)]
    public void Only_free_bodies_with_gravity_fall(bool gravity, bool kinematic, RigidbodyConstraints constraints, bool falls)
    {
        var world = new PhysicsWorld();
        int body = world.AddBox(Vector3.One);
        Place(world, body, new Vector3(0f, 10f, 0f));
        world.AddBody(body);
        world.SetUseGravity(body, gravity);
        world.SetKinematic(body, kinematic);
        world.SetConstraints(body, constraints);
        Run(world, 25);
        // Half a second of free fall at 9.8 drops the body about 1.2, from 10 to below 9, while a
        // held body stays at 10. Freezing X must not stop the fall along Y.
        Assert.Equal(falls, world.GetPosition(body).Y < 9f);
    }

    [Theory]
    [InlineData(RigidbodyConstraints.None, true)]
    [InlineData(RigidbodyConstraints.FreezeRotationZ, false)]
    [InlineData(RigidbodyConstraints.FreezeRotation, false)]
    public void Frozen_rotation_axes_do_not_turn(RigidbodyConstraints constraints, bool turns)
    {
        var world = new PhysicsWorld();
        int body = world.AddBox(Vector3.One);
        world.AddBody(body);
        world.SetUseGravity(body, false);
        world.SetConstraints(body, constraints);
        // The twist is about Z alone, so freezing just Z must stop it as fully as freezing all
        // three axes.
        world.AddTorque(body, new Vector3(0f, 0f, 5f), ForceMode.Impulse);
        Run(world, 10);
        // The dot product is the cosine of half the turn, so a value below 0.999 means a turn of
        // more than about 5 degrees.
        Assert.Equal(turns, Quaternion.Dot(world.GetRotation(body), Quaternion.Identity) < 0.999f);
    }

    public static TheoryData<string> FloorKinds => new() { "box", "mesh" };

    [Theory]
    [MemberData(nameof(FloorKinds))]
    public void A_body_set_down_reports_one_collision_enter_then_sleeps_on_the_floor(string floorKind)
    {
        var world = new PhysicsWorld();
        int floor = floorKind == "box" ? world.AddBox(new Vector3(6f, 1f, 6f)) : world.AddMesh(QueryScene.Floor(3f));
        if (floorKind == "box") Place(world, floor, new Vector3(0f, -0.5f, 0f));
        int ball = world.AddSphere(0.25f);
        // The ball's underside starts 0.05 above the floor, so the contact begins during the run
        // and not at the start.
        Place(world, ball, new Vector3(0f, 0.3f, 0f));
        world.AddBody(ball);
        var enters = new List<ShapePair>();
        for (int i = 0; i < 200; i++)
        {
            world.Step();
            // Enters are gathered after every step, so a ball that bounced or flickered in and out
            // of contact would add a second pair and fail the comparison below.
            enters.AddRange(world.CollisionEnters);
        }
        Assert.Equal([new ShapePair(ball, floor)], enters);
        Assert.True(world.IsSleeping(ball));
        Assert.Equal(0.25f, world.GetPosition(ball).Y, 0.02f);
    }

    [Fact]
    public void A_sleeping_body_wakes_when_given_velocity()
    {
        var world = new PhysicsWorld();
        int box = BoxOnFloor(world);
        // The box must be asleep before the velocity is set, or the test would not show any
        // waking.
        Run(world, 60);
        Assert.True(world.IsSleeping(box));
        world.SetVelocity(box, new Vector3(0f, 3f, 0f));
        Run(world, 5);
        Assert.False(world.IsSleeping(box));
        // Five steps at a speed of 3 lift the box by nearly 0.3 less a little for gravity, from
        // 0.25 to about 0.49.
        Assert.True(world.GetPosition(box).Y > 0.4f);
    }

    // A fast ball 0.03 beside a sleeping box is within its contact reach either way: going past,
    // it never touches the box; heading in, it hits it within the step.
    [Theory]
    [InlineData(-1.5f, 0f, 2f, false)]
    [InlineData(0f, -2f, 0f, true)]
    public void A_fast_ball_wakes_a_sleeping_box_it_hits_but_not_one_it_passes_close_by(float startZ, float speedX, float speedZ, bool wakes)
    {
        var world = new PhysicsWorld();
        int box = BoxOnFloor(world);
        int ball = world.AddSphere(0.1f);
        // The box's side is at x = 0.25 and the ball's near side at 0.38 - 0.1 = 0.28, which
        // leaves the gap of 0.03. At speed 2 the ball moves 0.04 a step, enough to close it in one
        // step when heading in.
        Place(world, ball, new Vector3(0.38f, 0.25f, startZ));
        world.AddBody(ball);
        // Without gravity the ball hovers level with the box's centre while the box falls asleep.
        world.SetUseGravity(ball, false);
        Run(world, 60);
        Assert.True(world.IsSleeping(box));
        Vector3 rested = world.GetPosition(box);
        world.SetVelocity(ball, new Vector3(speedX, 0f, speedZ));
        bool woke = false;
        // In 75 steps the passing ball travels 3, from z = -1.5 to 1.5, so it goes the whole way
        // past the box. Sleep is checked after each step because the box may doze off again before
        // the end.
        for (int i = 0; i < 75; i++)
        {
            world.Step();
            woke |= !world.IsSleeping(box);
        }
        Assert.Equal(wakes, woke);
        // An untouched box must not move at all, so no tolerance is given.
        if (!wakes) Assert.Equal(rested, world.GetPosition(box));
    }

    [Fact]
    public void A_stack_of_boxes_rests_on_the_floor_without_sinking()
    {
        var world = new PhysicsWorld();
        int floor = world.AddBox(new Vector3(6f, 1f, 6f));
        Place(world, floor, new Vector3(0f, -0.5f, 0f));
        var stack = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            int box = world.AddBox(new Vector3(0.5f));
            // A spacing of 0.52 for boxes 0.5 high leaves gaps of 0.02, so the upper boxes drop a
            // little and the stack has to settle.
            Place(world, box, new Vector3(0f, 0.25f + 0.52f * i, 0f));
            world.AddBody(box);
            stack.Add(box);
        }
        Run(world, 150);
        for (int i = 0; i < 3; i++) Assert.Equal(0.25f + 0.5f * i, world.GetPosition(stack[i]).Y, 0.03f);
    }

    [Fact]
    public void A_kinematic_body_pushes_a_resting_body_aside()
    {
        var world = new PhysicsWorld();
        int floor = world.AddBox(new Vector3(20f, 1f, 20f));
        Place(world, floor, new Vector3(0f, -0.5f, 0f));
        int pusher = world.AddBox(new Vector3(0.5f, 1f, 2f));
        Place(world, pusher, new Vector3(-1f, 0.5f, 0f));
        world.AddBody(pusher);
        world.SetKinematic(pusher, true);
        int box = world.AddBox(new Vector3(0.5f));
        Place(world, box, new Vector3(0f, 0.25f, 0f));
        world.AddBody(box);
        for (int i = 0; i < 50; i++)
        {
            // The target is set before each step, 0.04 further on, which is a speed of 2. The
            // pusher's front face, 0.25 ahead of its centre, reaches the box's side at x = -0.25
            // after about 13 moves and ends at 1.21, so the box's centre must end beyond 1.
            world.MovePose(pusher, new Vector3(-1f + 0.04f * i, 0.5f, 0f), Quaternion.Identity);
            world.Step();
        }
        Assert.True(world.GetPosition(box).X > 1f, $"box at {world.GetPosition(box)}");
        // The pusher has a body but keeps its height: neither gravity nor the contacts move a
        // kinematic body.
        Assert.Equal(0.5f, world.GetPosition(pusher).Y, 1e-4f);
    }

    [Fact]
    public void A_body_on_a_switched_off_shape_holds_still_and_goes_on_when_switched_on()
    {
        var world = new PhysicsWorld();
        int body = world.AddSphere(0.5f);
        Place(world, body, new Vector3(0f, 10f, 0f));
        world.AddBody(body);
        world.SetEnabled(body, false);
        Run(world, 25);
        Assert.Equal(new Vector3(0f, 10f, 0f), world.GetPosition(body));
        // Gravity must not build up speed while the shape is off, or the body would shoot down
        // once switched on.
        Assert.Equal(Vector3.Zero, world.GetVelocity(body));
        world.SetEnabled(body, true);
        Run(world, 25);
        Assert.True(world.GetPosition(body).Y < 9f);
    }
}
