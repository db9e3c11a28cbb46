namespace Engine;

/// <summary>
/// The points p with Dot(normal, p) + distance = 0; the normal is unit length and points to
/// the positive side.
/// </summary>
public struct Plane
{
    public Vector3 normal;
    public float distance;

    public Plane(Vector3 inNormal, Vector3 inPoint)
    {
        normal = Vectors.SafeNormalize(inNormal);
        distance = -Vector3.Dot(normal, inPoint);
    }

    public Plane(Vector3 inNormal, float d)
    {
        normal = Vectors.SafeNormalize(inNormal);
        distance = d;
    }

    public Plane(Vector3 a, Vector3 b, Vector3 c) : this(default, 0f) => Set3Points(a, b, c);

    /// <summary>The normal follows a clockwise winding of a, b, c seen from the positive side.</summary>
    public void Set3Points(Vector3 a, Vector3 b, Vector3 c)
    {
        normal = Vectors.SafeNormalize(Vector3.Cross(b - a, c - a));
        distance = -Vector3.Dot(normal, a);
    }

    public readonly float GetDistanceToPoint(Vector3 point) => Vector3.Dot(normal, point) + distance;

    public readonly bool GetSide(Vector3 point) => GetDistanceToPoint(point) > 0f;

    public readonly Vector3 ClosestPointOnPlane(Vector3 point) => point - normal * GetDistanceToPoint(point);

    /// <summary>
    /// Where the ray meets the plane. A parallel ray gives false with enter 0; a plane behind the
    /// origin gives false with a negative enter.
    /// </summary>
    public readonly bool Raycast(Ray ray, out float enter)
    {
        float along = Vector3.Dot(ray.direction, normal);
        if (MathF.Abs(along) < 1e-6f)
        {
            enter = 0f;
            return false;
        }
        enter = -GetDistanceToPoint(ray.origin) / along;
        return enter > 0f;
    }
}
