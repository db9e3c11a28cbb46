namespace Engine;

/// <summary>A circle or a turned box in the XY plane, in world units: what a 2D query or collider covers.</summary>
internal readonly struct Shape2D
{
    public readonly bool isBox;
    public readonly Vector2 center;
    public readonly float radius;
    public readonly Vector2 half;
    /// <summary>The box's own X axis (unit); its Y axis is this turned a quarter anticlockwise.</summary>
    public readonly Vector2 axisX;

    Shape2D(bool isBox, Vector2 center, float radius, Vector2 half, Vector2 axisX)
    {
        this.isBox = isBox;
        this.center = center;
        this.radius = radius;
        this.half = half;
        this.axisX = axisX;
    }

    public Vector2 axisY => new(-axisX.Y, axisX.X);

    public static Shape2D Circle(Vector2 center, float radius) => new(false, center, MathF.Max(radius, 0f), Vector2.Zero, Vector2.UnitX);

    public static Shape2D Box(Vector2 center, Vector2 half, Vector2 axisX) => new(true, center, 0f, Vector2.Abs(half), axisX);

    /// <summary>A box turned anticlockwise by <paramref name="degrees"/>.</summary>
    public static Shape2D Box(Vector2 center, Vector2 half, float degrees)
    {
        float rad = degrees * Mathf.Deg2Rad;
        return Box(center, half, new Vector2(MathF.Cos(rad), MathF.Sin(rad)));
    }

    /// <summary>A world point in the box's own frame.</summary>
    public Vector2 ToLocal(Vector2 point)
    {
        Vector2 rel = point - center;
        return new Vector2(Vector2.Dot(rel, axisX), Vector2.Dot(rel, axisY));
    }

    public Vector2 ToLocalDirection(Vector2 direction) => new(Vector2.Dot(direction, axisX), Vector2.Dot(direction, axisY));

    public Vector2 ToWorldDirection(Vector2 local) => axisX * local.X + axisY * local.Y;

    /// <summary>The point of the shape nearest <paramref name="point"/>; the point itself when inside.</summary>
    public Vector2 ClosestPoint(Vector2 point)
    {
        if (!isBox)
        {
            Vector2 rel = point - center;
            float length = rel.Length();
            return length <= radius ? point : center + rel * (radius / length);
        }
        Vector2 local = Vector2.Clamp(ToLocal(point), -half, half);
        return center + ToWorldDirection(local);
    }
}
