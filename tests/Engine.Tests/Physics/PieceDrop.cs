namespace Engine.Tests.Physics;

/// <summary>Toppings dropped one by one from above onto the dome, as the player scatters them.</summary>
public static class PieceDrop
{
    public const float DropInterval = 0.22f;
    public const float DropHeight = 3f;
    public static readonly Vector3 SliceSize = new(0.4f, 0.06f, 0.4f);
    public const float BitRadius = 0.12f;
    public const float BitLength = 0.4f;

    /// <summary>Even slots are slices (boxes), odd slots are bits (capsules along X).</summary>
    public static bool IsSlice(int index) => index % 2 == 0;

    /// <summary>Where a piece is let go: spread on a spiral, a little tilted.</summary>
    public static void Placement(int index, out Vector3 at, out Quaternion tilt)
    {
        float angle = index * 2.39996f;
        float distance = 3.2f * MathF.Sqrt((index % 50 + 0.5f) / 50f);
        at = new Vector3(distance * MathF.Cos(angle), DropHeight, distance * MathF.Sin(angle));
        tilt = Quaternion.CreateFromYawPitchRoll(angle, 0.3f * MathF.Sin(index), 0.2f * MathF.Cos(index));
    }

    public static int AddPiece(PhysicsWorld world, int index)
    {
        int shape = IsSlice(index) ? world.AddBox(SliceSize) : world.AddCapsule(BitRadius, BitLength, 0);
        Placement(index, out Vector3 at, out Quaternion tilt);
        world.SetPose(shape, at, tilt, Vector3.One);
        world.AddBody(shape, 0.05f);
        world.SetContinuous(shape, true);
        return shape;
    }

    /// <summary>Drops <paramref name="count"/> pieces, then runs <paramref name="settleSeconds"/> more.</summary>
    public static List<int> Run(PhysicsWorld world, int count, float settleSeconds)
    {
        var pieces = new List<int>();
        int stepsPerDrop = (int)MathF.Round(DropInterval / world.FixedDeltaTime);
        for (int i = 0; i < count; i++)
        {
            pieces.Add(AddPiece(world, i));
            for (int s = 0; s < stepsPerDrop; s++) world.Step();
        }
        int settleSteps = (int)MathF.Round(settleSeconds / world.FixedDeltaTime);
        for (int s = 0; s < settleSteps; s++) world.Step();
        return pieces;
    }
}
