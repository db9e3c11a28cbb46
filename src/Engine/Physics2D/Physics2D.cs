namespace Engine;

/// <summary>
/// Queries on the flat colliders of the XY plane (<see cref="CircleCollider2D"/>,
/// <see cref="BoxCollider2D"/>): circle and box overlaps, and the nearest hit of a ray, a moving
/// circle or a moving box, each through a layer mask. Shapes are read from their transforms at
/// query time, so nothing goes stale; ties go to the collider made first. A cast that starts in
/// a collider meets it at distance 0. There is no 2D simulation: nothing moves or calls back.
/// Needs the core (objects, transforms) only.
/// </summary>
public static class Physics2D
{
    public const int AllLayers = ~0;
    public const int DefaultRaycastLayers = ~(1 << LayerMask.IgnoreRaycastLayer);

    static readonly List<Collider2D> colliders = [];
    static readonly List<Collider2D> found = [];

    /// <summary>Whether queries see trigger colliders.</summary>
    public static bool queriesHitTriggers { get; set; } = true;

    internal static void Register(Collider2D collider) => colliders.Add(collider);

    internal static void Unregister(Collider2D collider) => colliders.Remove(collider);

    /// <summary>The first collider touching the circle, or null.</summary>
    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = DefaultRaycastLayers)
    {
        var area = Shape2D.Circle(point, radius);
        for (int i = 0; i < colliders.Count; i++)
            if (Seen(colliders[i], layerMask) && Geometry2D.Overlaps(area, colliders[i].WorldShape())) return colliders[i];
        return null;
    }

    /// <summary>Every collider touching the circle.</summary>
    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = DefaultRaycastLayers) =>
        OverlapAll(Shape2D.Circle(point, radius), layerMask);

    /// <summary>Every collider touching the box of <paramref name="size"/> turned anticlockwise by <paramref name="angle"/> degrees.</summary>
    public static Collider2D[] OverlapBoxAll(Vector2 point, Vector2 size, float angle, int layerMask = DefaultRaycastLayers) =>
        OverlapAll(Shape2D.Box(point, size * 0.5f, angle), layerMask);

    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Cast(Shape2D.Circle(origin, 0f), direction, distance, layerMask);

    public static RaycastHit2D CircleCast(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers) =>
        Cast(Shape2D.Circle(origin, radius), direction, distance, layerMask);

    /// <param name="angle">The box's anticlockwise turn in degrees.</param>
    public static RaycastHit2D BoxCast(Vector2 origin, Vector2 size, float angle, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers) =>
        Cast(Shape2D.Box(origin, size * 0.5f, angle), direction, distance, layerMask);

    static Collider2D[] OverlapAll(in Shape2D area, int layerMask)
    {
        found.Clear();
        for (int i = 0; i < colliders.Count; i++)
            if (Seen(colliders[i], layerMask) && Geometry2D.Overlaps(area, colliders[i].WorldShape())) found.Add(colliders[i]);
        return found.ToArray();
    }

    static RaycastHit2D Cast(in Shape2D moving, Vector2 direction, float maxDistance, int layerMask)
    {
        RaycastHit2D best = default;
        if (direction.LengthSquared() == 0f || maxDistance < 0f) return best;
        Vector2 d = Vector2.Normalize(direction);
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider2D c = colliders[i];
            if (!Seen(c, layerMask)) continue;
            Shape2D shape = c.WorldShape();
            if (!Geometry2D.Cast(moving, d, maxDistance, shape, out float t, out Vector2 n)) continue;
            if (best && t >= best.distance) continue;
            best = new RaycastHit2D { point = shape.ClosestPoint(moving.center + d * t), normal = n, distance = t, collider = c };
        }
        return best;
    }

    static bool Seen(Collider2D c, int layerMask) =>
        c.isActiveAndEnabled && (layerMask & (1 << c.gameObject.layer)) != 0 && (queriesHitTriggers || !c.isTrigger);

    internal static void Reset()
    {
        colliders.Clear();
        queriesHitTriggers = true;
    }
}
