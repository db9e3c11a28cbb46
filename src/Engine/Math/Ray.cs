namespace Engine;

/// <summary>A half-line; the direction is kept at unit length so distances along it are true.</summary>
public struct Ray
{
    Vector3 direction_;

    public Vector3 origin;

    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        direction_ = Vectors.SafeNormalize(direction);
    }

    public Vector3 direction
    {
        readonly get => direction_;
        set => direction_ = Vectors.SafeNormalize(value);
    }

    public readonly Vector3 GetPoint(float distance) => origin + direction_ * distance;

    public override readonly string ToString() => $"Origin: {origin}, Dir: {direction_}";
}
