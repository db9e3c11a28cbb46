using Engine.Tests.Physics;

namespace Physics.Bench;

/// <summary>
/// Toppings and cheese let go together over the dough: every third body is a topping piece of
/// <see cref="PieceDrop"/> (slices and bits), the rest thin cheese shreds, spread on a spiral in
/// layers above the dome, all with continuous detection as the game gives them.
/// </summary>
public static class Pile
{
    const float ShredRadius = 0.025f;
    const float ShredLength = 0.2f;
    const int PerLayer = 60;
    const float LayerGap = 0.25f;
    const float LowestDrop = 0.8f;

    /// <summary>A world with the dome and <paramref name="count"/> bodies about to fall; returns their handles.</summary>
    public static List<int> Drop(PhysicsWorld world, int count)
    {
        world.AddMesh(Dome.Mesh());
        var bodies = new List<int>(count);
        for (int i = 0; i < count; i++)
        {
            bool piece = i % 3 == 0;
            int shape = piece
                ? PieceDrop.IsSlice(i / 3) ? world.AddBox(PieceDrop.SliceSize) : world.AddCapsule(PieceDrop.BitRadius, PieceDrop.BitLength, 0)
                : world.AddCapsule(ShredRadius, ShredLength, 0);
            float angle = i * 2.39996f;
            float distance = 4f * MathF.Sqrt((i % PerLayer + 0.5f) / PerLayer);
            var at = new Vector3(distance * MathF.Cos(angle), LowestDrop + i / PerLayer * LayerGap, distance * MathF.Sin(angle));
            world.SetPose(shape, at, Quaternion.CreateFromYawPitchRoll(angle, 0.3f * MathF.Sin(i), 0.2f * MathF.Cos(i)), Vector3.One);
            world.AddBody(shape, piece ? 0.05f : 0.01f);
            world.SetContinuous(shape, true);
            bodies.Add(shape);
        }
        return bodies;
    }

    public static int Awake(PhysicsWorld world, List<int> bodies)
    {
        int awake = 0;
        foreach (int body in bodies) awake += world.IsSleeping(body) ? 0 : 1;
        return awake;
    }
}
