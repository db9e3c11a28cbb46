/*
 * Measures the physics world directly through integer shape handles and hands the figures to the
 * caller's verdict. Run drops the resting pieces, keeps a few more in motion, and times the same
 * stepping function before and after sensors are added, so the second figure builds on the world
 * the first one left. The dough mesh is then shared with a second world, where refreshes, overlap
 * checks and rays are timed with no pieces about.
 */
using Benchmarks;
using Engine.Tests.Physics;

namespace Physics.Bench;

/// <summary>The world alone, by handles: a step with a full pizza, the deforming dough, rays.</summary>
public static class WorldFigures
{
    const int RestingPieces = Program.RestingPieces;
    const int FallingPieces = Program.FallingPieces;
    const int TriggerPoints = Program.TriggerPoints;
    const int Rays = Program.Rays;

    public static void Run(Verdict verdict)
    {
        Console.WriteLine("-- world by handles");
        var world = new PhysicsWorld();
        var dough = Dome.Mesh();
        world.AddMesh(dough);
        PieceDrop.Run(world, RestingPieces, 2f);
        var falling = new List<int>();
        for (int i = 0; i < FallingPieces; i++) falling.Add(PieceDrop.AddPiece(world, RestingPieces + i));
        int sleeping = 0;
        // Relies on the resting pieces holding handles 1 to RestingPieces, so adding another shape
        // ahead of them would make this count the wrong ones.
        for (int i = 0; i < RestingPieces; i++) sleeping += world.IsSleeping(i + 1) ? 1 : 0;
        Console.WriteLine($"{RestingPieces} pieces dropped, {sleeping} asleep; {FallingPieces} kept falling");

        int frame = 0;
        void StepWithFalling()
        {
            // Each falling piece is sent back up now and then, so ten are always in the air or landing.
            int again = falling[frame % FallingPieces];
            if (frame % 4 == 0) Relaunch(world, again, frame);
            world.Step();
            frame++;
        }
        for (int i = 0; i < 200; i++) StepWithFalling();
        verdict.Frames("step, 300 resting + 10 falling", Sampler.Measure(Program.WarmRuns, 1000, StepWithFalling), 1.0, 2.0);

        Vector3[] points = TriggerPointsOnDough();
        for (int i = 0; i < points.Length; i++)
        {
            int sensor = world.AddSphere(0.05f);
            world.SetPose(sensor, points[i], Quaternion.Identity, Vector3.One);
            world.SetTrigger(sensor, true);
        }
        verdict.Frames("same step with 210 trigger points on the dough", Sampler.Measure(Program.WarmRuns, 1000, StepWithFalling), 1.0, 2.0);

        var doughOnly = new PhysicsWorld();
        int doughShape = doughOnly.AddMesh(dough);
        // The stretch itself is the dough's work, not the physics': frames are made beforehand.
        var frames = new Vector3[8][];
        for (int f = 0; f < frames.Length; f++)
        {
            frames[f] = new Vector3[dough.VertexCount];
            Dome.Vertices(frames[f], 0.4f * (f + 1));
        }
        int refreshes = 0;
        void RefreshAndTest()
        {
            // Takes the next of the eight prepared shapes and wraps after the last; the rays later
            // meet whichever shape was set last.
            dough.SetVertices(frames[refreshes++ % frames.Length]);
            for (int i = 0; i < points.Length; i++) doughOnly.CheckSphere(points[i], 0.05f);
        }
        verdict.Frames("dough refresh + 210 trigger points", Sampler.Measure(Program.WarmRuns, 500, RefreshAndTest), 0.3);

        var origins = RayOrigins();
        int hits = 0;
        void CastRays()
        {
            // Cleared on each run so that the label printed after the measurement shows one run's
            // hits, not the sum of all runs.
            hits = 0;
            for (int i = 0; i < Rays; i++) hits += doughOnly.Raycast(origins[i], -Vector3.UnitY, out _) ? 1 : 0;
        }
        Figures rays = Sampler.Measure(Program.WarmRuns, 200, CastRays);
        verdict.Frames($"1000 rays against the dough ({hits} hit shape {doughShape})", rays, 2.0);
    }

    /// <summary>Where the rays start, above the dough, the same every run.</summary>
    public static Vector3[] RayOrigins()
    {
        var random = new System.Random(7);
        var origins = new Vector3[Rays];
        for (int i = 0; i < Rays; i++) origins[i] = new Vector3((float)random.NextDouble() * 8f - 4f, 5f, (float)random.NextDouble() * 8f - 4f);
        return origins;
    }

    static void Relaunch(PhysicsWorld world, int piece, int frame)
    {
        // Relaunches come at least four frames apart, so successive drops land 1.48 radians or
        // more further round a circle of radius 2.
        float angle = frame * 0.37f;
        world.SetPose(piece, new Vector3(2f * MathF.Cos(angle), PieceDrop.DropHeight, 2f * MathF.Sin(angle)), Quaternion.Identity, Vector3.One);
        world.SetVelocity(piece, Vector3.Zero);
        world.SetAngularVelocity(piece, Vector3.Zero);
    }

    /// <summary>Points a little above the dough in rings, like the sauce and topping sensors.</summary>
    public static Vector3[] TriggerPointsOnDough()
    {
        var points = new Vector3[TriggerPoints];
        for (int i = 0; i < TriggerPoints; i++)
        {
            // The square root spreads the points evenly by area: with 210 points, i = 52 gives a
            // share of 0.25 and a distance of 2.25, half the reach for a quarter of the points.
            float distance = 4.5f * MathF.Sqrt((i + 0.5f) / TriggerPoints);
            float angle = i * 2.39996f;
            // Lifted by 0.03, less than the 0.05 radius of the spheres placed here, so they still
            // reach into the dough.
            points[i] = new Vector3(distance * MathF.Cos(angle), Dome.HeightAt(distance) + 0.03f, distance * MathF.Sin(angle));
        }
        return points;
    }
}
