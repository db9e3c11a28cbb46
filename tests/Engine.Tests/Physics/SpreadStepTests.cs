namespace Engine.Tests.Physics;

/// <summary>The step spreads its work over worker threads in big worlds; what it finds must not depend on that.</summary>
public class SpreadStepTests
{
    /// <summary>Boxes, capsules and spheres let go together over the dough, many enough to be spread, landing on it and on each other.</summary>
    static PhysicsWorld Pile(int count, bool alone, out List<int> bodies)
    {
        var world = new PhysicsWorld { RunsAlone = alone };
        world.AddMesh(Dome.Mesh());
        bodies = [];
        for (int i = 0; i < count; i++)
        {
            int shape = (i % 3) switch
            {
                0 => world.AddBox(PieceDrop.SliceSize),
                1 => world.AddCapsule(PieceDrop.BitRadius, PieceDrop.BitLength, 0),
                _ => world.AddSphere(0.1f),
            };
            PieceDrop.Placement(i, out Vector3 at, out Quaternion tilt);
            world.SetPose(shape, at with { Y = 0.6f + 0.2f * (i / 50) }, tilt, Vector3.One);
            world.AddBody(shape, 0.05f);
            world.SetContinuous(shape, i % 2 == 0);
            bodies.Add(shape);
        }
        return world;
    }

    [Theory]
    [InlineData(100, 150)]
    [InlineData(300, 60)]
    public void A_pile_stepped_on_the_workers_ends_bit_for_bit_where_one_thread_puts_it(int count, int steps)
    {
        PhysicsWorld alone = Pile(count, alone: true, out List<int> a), spread = Pile(count, alone: false, out List<int> b);
        for (int step = 0; step < steps; step++)
        {
            alone.Step();
            spread.Step();
            Assert.Equal(alone.CollisionEnters, spread.CollisionEnters);
            Assert.Equal(alone.CollisionExits, spread.CollisionExits);
        }
        for (int i = 0; i < a.Count; i++)
        {
            Assert.Equal(alone.GetPosition(a[i]), spread.GetPosition(b[i]));
            Assert.Equal(alone.GetRotation(a[i]), spread.GetRotation(b[i]));
            Assert.Equal(alone.GetVelocity(a[i]), spread.GetVelocity(b[i]));
            Assert.Equal(alone.IsSleeping(a[i]), spread.IsSleeping(b[i]));
        }
    }
    /// <summary>
    /// A slow ball, first in body order, drifts sideways across the lane of a fast continuous ball
    /// that is too far away for a contact: the fast ball's sweep must see the slow one where it
    /// has just moved, not where the step found it, so it stops against it only when it drifted in.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, true)]
    [InlineData(0.02f, -1f, false)]
    public void A_sweep_meets_a_body_moved_before_it_in_the_same_step(float slowX, float slowSpeed, bool stopped)
    {
        foreach (bool alone in new[] { true, false })
        {
            var world = new PhysicsWorld { RunsAlone = alone };
            int slow = world.AddSphere(0.1f), fast = world.AddSphere(0.1f);
            world.SetPose(slow, new Vector3(slowX, 0f, 0f), Quaternion.Identity, Vector3.One);
            world.SetPose(fast, new Vector3(0.21f, 0f, -1f), Quaternion.Identity, Vector3.One);
            foreach (int ball in new[] { slow, fast })
            {
                world.AddBody(ball, 1f);
                world.SetUseGravity(ball, false);
                world.SetContinuous(ball, true);
            }
            world.SetVelocity(slow, new Vector3(slowSpeed, 0f, 0f));
            world.SetVelocity(fast, new Vector3(0f, 0f, 100f));
            world.Step();
            float z = world.GetPosition(fast).Z;
            if (stopped) Assert.InRange(z, -0.2f, 0f);
            else Assert.Equal(1f, z, 1e-4f);
        }
    }
}
