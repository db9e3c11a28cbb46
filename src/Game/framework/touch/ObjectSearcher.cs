namespace Dravon;

/// <summary>
/// One call per shape over the physics queries, in 3D and on the flat 2D plane. A search that
/// meets nothing answers false, null, -1 or zero; <paramref name="layerMask"/> picks the layers throughout.
/// </summary>
public static class ObjectSearcher
{
    public enum Form
    {
        Sphere = 0,
        Box = 1,
        Point = 2,
    }

    /// <summary>Colliders in the sphere (radius: the X half extent) or the box turned by the Euler angles <paramref name="direction"/>; null for a point.</summary>
    public static Collider[]? GetObject(Form form, Vector3 center, Vector3 halfExtents, Vector3 direction, int layerMask) => form switch
    {
        Form.Sphere => OverlapSphere(center, halfExtents.X, layerMask),
        Form.Box => OverlapBox(center, halfExtents, direction, layerMask),
        _ => null,
    };

    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask) => Physics.OverlapSphere(center, radius, layerMask);

    /// <param name="direction">The box's turn as Euler angles in degrees.</param>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Vector3 direction, int layerMask) =>
        Physics.OverlapBox(center, halfExtents, Quaternions.Euler(direction), layerMask);

    /// <summary>Whether a ray meets anything.</summary>
    public static bool HasObject(Vector3 center, Vector3 direction, float distance, int layerMask) =>
        Physics.Raycast(center, direction, distance, layerMask);

    /// <summary>
    /// A sphere (radius: the X half extent) overlapping anything where it stands or meeting it
    /// when moved; an unturned box cast; a ray for a point.
    /// </summary>
    public static bool HasObject(Form form, Vector3 center, Vector3 halfExtents, Vector3 direction, float distance, int layerMask) => form switch
    {
        Form.Sphere => Physics.CheckSphere(center, halfExtents.X, layerMask)
            || Physics.SphereCast(center, halfExtents.X, direction, out _, distance, layerMask),
        Form.Box => HasObjectInBox(center, halfExtents, direction, distance, layerMask),
        _ => Physics.Raycast(center, direction, distance, layerMask),
    };

    /// <summary>The transform first met by a sphere cast (radius: the X half extent), or by a ray for a box or a point; null when nothing is met.</summary>
    public static Transform? RaycastHit(Form form, Vector3 origin, Vector3 halfExtents, Vector3 direction, float distance, int layerMask)
    {
        Engine.RaycastHit hit;
        bool found = form == Form.Sphere
            ? Physics.SphereCast(origin, halfExtents.X, Vector3.Normalize(direction), out hit, distance, layerMask)
            : Physics.Raycast(origin, direction, out hit, distance, layerMask);
        return found ? hit.transform : null;
    }

    public static bool HasObjectInBox(Vector3 origin, Vector3 halfExtents, Vector3 direction, float distance, int layerMask) =>
        Physics.BoxCast(origin, halfExtents, direction, Quaternion.Identity, distance, layerMask);

    /// <summary>
    /// Flat colliders in the circle (radius: the X half extent) or in the box of size
    /// <paramref name="halfExtents"/> turned by <paramref name="angle"/> degrees; for a point the one
    /// collider a ray meets, or null.
    /// </summary>
    public static Collider2D[]? GetObjects2d(Form form, Vector2 center, Vector2 halfExtents, Vector2 direction, float distance, float angle, int layerMask)
    {
        switch (form)
        {
            case Form.Sphere: return Physics2D.OverlapCircleAll(center, halfExtents.X, layerMask);
            case Form.Box: return Physics2D.OverlapBoxAll(center, halfExtents, angle, layerMask);
            default:
                RaycastHit2D hit = Physics2D.Raycast(center, direction, distance, layerMask);
                return hit ? [hit.collider!] : null;
        }
    }

    /// <summary>A circle overlapping anything or meeting it when moved; an unturned box cast of size <paramref name="halfExtents"/>; a ray for a point.</summary>
    public static bool HasObject2d(Form form, Vector2 center, Vector2 halfExtents, Vector2 direction, float distance, int layerMask) => form switch
    {
        Form.Sphere => Physics2D.OverlapCircle(center, halfExtents.X, layerMask) != null
            || Physics2D.CircleCast(center, halfExtents.X, direction, distance, layerMask),
        Form.Box => Physics2D.BoxCast(center, halfExtents, 0f, direction, distance, layerMask),
        _ => Physics2D.Raycast(center, direction, distance, layerMask),
    };

    /// <summary>How far a flat ray goes before it meets something; -1 when it meets nothing.</summary>
    public static float GetDistance(Vector2 origin, Vector2 direction, float maxDistance, int layerMask)
    {
        RaycastHit2D hit = Physics2D.Raycast(origin, direction, maxDistance, layerMask);
        return hit ? hit.distance : -1f;
    }

    /// <summary>Where a flat ray meets something; zero when it meets nothing.</summary>
    public static Vector2 GetPoint(Vector2 origin, Vector2 direction, float maxDistance, int layerMask)
    {
        RaycastHit2D hit = Physics2D.Raycast(origin, direction, maxDistance, layerMask);
        return hit ? hit.point : Vector2.Zero;
    }
}
