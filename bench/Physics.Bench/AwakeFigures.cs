using Benchmarks;

namespace Physics.Bench;

/// <summary>
/// Steps with every body awake, the load of a pizza being topped: the first seconds after a pile
/// of pieces and shreds is let go over the dough, then the landed pile held awake (woken before
/// every step, so none of it may sleep its cost away); and rays cast down among the pile.
/// </summary>
public static class AwakeFigures
{
    const int FallingSteps = 100;
    const int SettlingSteps = 50;
    const int AwakeSteps = 300;
    const int AwakeWarmSteps = 50;
    const int RayRepeats = 100;

    public static void Run(Verdict verdict)
    {
        Console.WriteLine("-- every body awake");
        // A whole run first, so the code and the caches are warm for the measured ones.
        Measure(800, null, 0, 0);
        Measure(300, verdict, 0.5, double.PositiveInfinity);
        Measure(800, verdict, 1.5, 3.0);
    }

    static void Measure(int count, Verdict? verdict, double medianLimit, double p99Limit)
    {
        var world = new PhysicsWorld();
        List<int> bodies = Pile.Drop(world, count);
        var falling = new Sampler(FallingSteps);
        int awakeWhileFalling = 0;
        for (int i = 0; i < FallingSteps; i++)
        {
            falling.Start();
            world.Step();
            falling.Stop();
            awakeWhileFalling += Pile.Awake(world, bodies);
        }
        for (int i = 0; i < SettlingSteps; i++) world.Step();
        // Held awake a while first, so the world's lists have grown to the whole pile's contacts.
        for (int i = 0; i < AwakeWarmSteps; i++)
        {
            foreach (int body in bodies) world.WakeUp(body);
            world.Step();
        }
        var held = new Sampler(AwakeSteps);
        for (int i = 0; i < AwakeSteps; i++)
        {
            foreach (int body in bodies) world.WakeUp(body);
            held.Start();
            world.Step();
            held.Stop();
        }
        var origins = WorldFigures.RayOrigins();
        int hits = 0;
        Figures rays = Sampler.Measure(0, RayRepeats, () =>
        {
            hits = 0;
            for (int i = 0; i < origins.Length; i++) hits += world.Raycast(origins[i], -Vector3.UnitY, out _, 10f) ? 1 : 0;
        });
        if (verdict is null) return;
        // A fresh world's lists grow while the first contacts appear, so falling frames may allocate.
        verdict.Frames($"step, {count} falling ({awakeWhileFalling / FallingSteps} awake on average)", falling.Figures, medianLimit, p99Limit, noBytes: false);
        verdict.Frames($"step, {count} landed and held awake", held.Figures, medianLimit, p99Limit);
        if (count == 800) verdict.Frames($"1000 rays down among {count} bodies ({hits} hit)", rays, 1.0);
        else Verdict.Show($"1000 rays down among {count} bodies ({hits} hit)", rays);
    }
}
