/*
 * Builds two scenes one after the other, each in its own EngineHost: a resting pile with pieces
 * dropped onto it, then a dough that changes shape among trigger spheres. The nested behaviours
 * disturb the scene from their Update, so that work is part of each measured frame. In both scenes
 * the rays are timed after the frames, against the state those frames left behind.
 */
using Benchmarks;
using Engine.Tests.Physics;

namespace Physics.Bench;

/// <summary>
/// The same figures through colliders, bodies and <see cref="GameLoop.RunFrame"/>. Frames last
/// one fixed step, so every measured frame runs exactly one physics step.
/// </summary>
public static class ComponentFigures
{
    /// <summary>
    /// Used both to place the dough and, as 1 &lt;&lt; 8 = 256, as the ray mask; the two must agree
    /// or the rays miss the dough.
    /// </summary>
    const int DoughLayer = 8;

    /// <summary>Sends one of the falling pieces back up every fourth frame, so ten are always in the air or landing.</summary>
    sealed class Relauncher : Behaviour
    {
        /// <summary>
        /// Must hold a piece before the first frame, because Update takes a remainder by its count.
        /// </summary>
        public readonly List<Rigidbody> pieces = [];
        int frame;

        public override void Update()
        {
            if (frame % 4 == 0)
            {
                Rigidbody piece = pieces[frame % pieces.Count];
                float angle = frame * 0.37f;
                // Launches are four frames apart, so each lands 4 × 0.37 = 1.48 radians further
                // round a circle of radius 2. Clearing both velocities afterwards makes the piece
                // fall from rest instead of keeping its old motion.
                piece.transform.SetPositionAndRotation(new Vector3(2f * MathF.Cos(angle), PieceDrop.DropHeight, 2f * MathF.Sin(angle)), Quaternion.Identity);
                piece.velocity = Vector3.Zero;
                piece.angularVelocity = Vector3.Zero;
            }
            frame++;
        }
    }

    /// <summary>Stretches the dough: its mesh gets a new frame of vertices every frame, as while the finger drags.</summary>
    sealed class Stretcher : Behaviour
    {
        public Vector3[][] frames = [];
        public Mesh mesh = null!;
        int frame;

        /// <summary>
        /// Cycles through arrays built beforehand, so no new vertices are computed while timing.
        /// Both fields must be set before the first frame, as an empty array would make the
        /// remainder divide by zero.
        /// </summary>
        public override void Update() => mesh.SetVertices(frames[frame++ % frames.Length]);
    }

    public static void Run(Verdict verdict)
    {
        Console.WriteLine("-- through components and the frame loop");
        float frameSeconds = Engine.Physics.fixedDeltaTime;
        using (var host = new EngineHost())
        {
            PieceObjects.Dough(DoughLayer);
            PieceObjects.Run(host, Program.RestingPieces, 2f);
            var relauncher = new GameObject("relauncher").AddComponent<Relauncher>();
            // Numbering goes on from the resting pieces, so these take indices 300 to 309.
            for (int i = 0; i < Program.FallingPieces; i++) relauncher.pieces.Add(PieceObjects.AddPiece(Program.RestingPieces + i));
            void Frame() => GameLoop.RunFrame(frameSeconds);
            // 200 frames bring 50 relaunches before the sampler's own warm-up begins.
            for (int i = 0; i < 200; i++) Frame();
            verdict.Frames("frame, 300 resting + 10 falling", Sampler.Measure(Program.WarmRuns, 1000, Frame), 1.0, 2.0);

            var origins = WorldFigures.RayOrigins();
            int mask = 1 << DoughLayer;
            void CastRays()
            {
                for (int i = 0; i < Program.Rays; i++) Engine.Physics.Raycast(origins[i], -Vector3.UnitY, out _, 10f, mask);
            }
            // One sample is all 1,000 casts, so a limit of 2 ms allows 2 microseconds a ray.
            verdict.Frames("1000 rays at the dough among 310 pieces", Sampler.Measure(Program.WarmRuns, 200, CastRays), 2.0);
        }

        using (var host = new EngineHost())
        {
            MeshCollider dough = PieceObjects.Dough(DoughLayer);
            Stretcher stretcher = dough.gameObject.AddComponent<Stretcher>();
            stretcher.mesh = dough.sharedMesh!;
            stretcher.frames = new Vector3[8][];
            for (int f = 0; f < stretcher.frames.Length; f++)
            {
                // Each array has the mesh's own vertex count, so the existing triangles stay
                // valid. The second argument to Dome.Vertices grows from 0.4 to 3.2 over the eight
                // shapes, then drops back when the cycle restarts.
                stretcher.frames[f] = new Vector3[stretcher.mesh.vertexCount];
                Dome.Vertices(stretcher.frames[f], 0.4f * (f + 1));
            }
            foreach (Vector3 point in WorldFigures.TriggerPointsOnDough())
            {
                var judge = new GameObject("judge point");
                judge.transform.position = point;
                SphereCollider sensor = judge.AddComponent<SphereCollider>();
                sensor.radius = 0.05f;
                sensor.isTrigger = true;
            }
            void Frame() => GameLoop.RunFrame(frameSeconds);
            verdict.Frames("frame, dough refresh + 210 trigger points", Sampler.Measure(Program.WarmRuns, 500, Frame), 0.3);

            var origins = WorldFigures.RayOrigins();
            void CastRays()
            {
                for (int i = 0; i < Program.Rays; i++) Engine.Physics.Raycast(origins[i], -Vector3.UnitY, out _, 10f, 1 << DoughLayer);
            }
            verdict.Frames("1000 rays at the dough among 210 points", Sampler.Measure(Program.WarmRuns, 200, CastRays), 2.0);
        }
    }
}
