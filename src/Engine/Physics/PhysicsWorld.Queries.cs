namespace Engine;

/// <summary>
/// Ray, sweep and overlap queries; they read the shapes directly, so never go stale. The broad
/// phase hands each query the shapes near it in handle order, so the results are those of
/// testing every shape in turn.
/// </summary>
public sealed partial class PhysicsWorld
{
    const int BoxCastBisections = 20;

    Cast cast;
    /// <summary>Made once, so a cast hands the broad phase its test without allocating.</summary>
    readonly Func<int, float, float> visitRay, visitSphere;

    public PhysicsWorld()
    {
        contactSearch = new ContactSearch(this);
        islandSolve = new IslandSolve(this);
        sweepJob = new SweepJob(this);
        visitRay = VisitRay;
        visitSphere = VisitSphere;
    }

    static ShapeHit MakeHit(Shape s, Vector3 point, Vector3 normal, float distance) =>
        new() { point = point, normal = normal, distance = distance, shape = s.id, userData = s.userData };

    Shape? Candidate(int index, int layerMask, TriggerRule triggers)
    {
        if ((layerBits[index] & layerMask) == 0) return null;
        Shape? s = shapes[index];
        if (s is null || !s.Accepts(layerMask, triggers)) return null;
        s.EnsureCurrent();
        return s;
    }

    /// <summary>A deformed mesh may have left its place in the broad phase: bring the ones a query may see up to date first.</summary>
    void CatchUpMeshes(int layerMask, TriggerRule triggers)
    {
        for (int i = 0; i < meshShapes.Count; i++) Candidate(meshShapes[i].id, layerMask, triggers);
    }

    /// <summary>Shapes whose broad-phase boxes touch <paramref name="box"/>, in handle order, into <see cref="nearby"/>.</summary>
    void Near(in Aabb box, int layerMask, TriggerRule triggers)
    {
        CatchUpMeshes(layerMask, triggers);
        tree.Overlapping(box, layerMask, nearby);
    }

    /// <summary>Nearest shape along the ray; ties go to the lower handle.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out ShapeHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, TriggerRule triggers = TriggerRule.Include)
    {
        hit = default;
        Vector3 d = Geometry.SafeNormal(direction, Vector3.Zero);
        if (d == Vector3.Zero) return false;
        CatchUpMeshes(layerMask, triggers);
        BeginCast(origin, d, 0f, layerMask, triggers, null);
        tree.NearestAlongRay(cast.probe, maxDistance, layerMask, visitRay);
        hit = cast.hit;
        return cast.any;
    }

    void BeginCast(Vector3 origin, Vector3 d, float radius, int layerMask, TriggerRule triggers, Shape? exclude) =>
        cast = new Cast { origin = origin, direction = d, probe = new RayProbe(origin, d, radius), radius = radius, layerMask = layerMask, triggers = triggers, exclude = exclude };

    /// <summary>Tests one shape the ray reached; the nearest hit wins, and of equal ones the lower handle.</summary>
    float VisitRay(int handle, float best)
    {
        Shape? s = Candidate(handle, cast.layerMask, cast.triggers);
        if (s is null || !cast.probe.Hits(s.bounds, best)) return best;
        if (!s.Raycast(cast.origin, cast.direction, best, out float t, out Vector3 n) || !Nearer(s, t)) return best;
        cast.hit = MakeHit(s, cast.origin + cast.direction * t, n, t);
        cast.any = true;
        return t;
    }

    /// <summary>Whether a hit at <paramref name="t"/> on <paramref name="s"/> beats the cast's hit so far.</summary>
    bool Nearer(Shape s, float t) => !cast.any || t < cast.hit.distance || t == cast.hit.distance && s.id < cast.hit.shape;

    /// <summary>Every shape the ray enters, nearest first, into <paramref name="results"/>.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<ShapeHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, TriggerRule triggers = TriggerRule.Include)
    {
        results.Clear();
        Vector3 d = Geometry.SafeNormal(direction, Vector3.Zero);
        if (d == Vector3.Zero) return 0;
        var probe = new RayProbe(origin, d, 0f);
        CatchUpMeshes(layerMask, triggers);
        tree.AlongRay(probe, maxDistance, layerMask, nearby);
        for (int k = 0; k < nearby.Count; k++)
        {
            Shape? s = Candidate(nearby[k], layerMask, triggers);
            if (s is null || !probe.Hits(s.bounds, maxDistance)) continue;
            if (s.Raycast(origin, d, maxDistance, out float t, out Vector3 n)) InsertByDistance(results, MakeHit(s, origin + d * t, n, t));
        }
        return results.Count;
    }

    /// <summary>Insertion keeps equal distances in handle order, which a sort would not promise.</summary>
    static void InsertByDistance(List<ShapeHit> results, ShapeHit hit)
    {
        int at = results.Count;
        while (at > 0 && results[at - 1].distance > hit.distance) at--;
        results.Insert(at, hit);
    }

    /// <summary>First shape a sphere touches when moved along the direction; shapes it starts in are not hit.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out ShapeHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, TriggerRule triggers = TriggerRule.Include) =>
        SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, triggers, null);

    bool SphereCast(Vector3 origin, float radius, Vector3 direction, out ShapeHit hit, float maxDistance,
        int layerMask, TriggerRule triggers, Shape? exclude)
    {
        hit = default;
        Vector3 d = Geometry.SafeNormal(direction, Vector3.Zero);
        if (d == Vector3.Zero) return false;
        CatchUpMeshes(layerMask, triggers);
        BeginCast(origin, d, radius, layerMask, triggers, exclude);
        tree.NearestAlongRay(cast.probe, maxDistance, layerMask, visitSphere);
        hit = cast.hit;
        return cast.any;
    }

    /// <summary>Tests one shape the swept sphere reached, as <see cref="VisitRay"/> does a ray's.</summary>
    float VisitSphere(int handle, float best)
    {
        Shape? s = Candidate(handle, cast.layerMask, cast.triggers);
        if (s is null || s == cast.exclude || !Aabb.Swept(cast.origin, cast.direction, best, cast.radius).Overlaps(s.bounds)) return best;
        if (!s.SphereCast(cast.origin, cast.direction, cast.radius, best, scratch, out float t, out Vector3 n) || !Nearer(s, t)) return best;
        cast.hit = MakeHit(s, cast.origin + cast.direction * t - n * cast.radius, n, t);
        cast.any = true;
        return t;
    }

    /// <summary>
    /// First shape a rotated box touches when moved along the direction: marched in steps of half
    /// its smallest extent, then refined by bisection; shapes it starts in are not hit.
    /// </summary>
    public bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, Quaternion orientation, out ShapeHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, TriggerRule triggers = TriggerRule.Include)
    {
        hit = default;
        Vector3 d = Geometry.SafeNormal(direction, Vector3.Zero);
        if (d == Vector3.Zero) return false;
        float stride = MathF.Max(0.5f * MathF.Min(halfExtents.X, MathF.Min(halfExtents.Y, halfExtents.Z)), 0.01f);
        float radius = halfExtents.Length();
        float best = maxDistance;
        bool any = false;
        Near(Aabb.Swept(center, d, best, radius), layerMask, triggers);
        for (int k = 0; k < nearby.Count; k++)
        {
            Shape? s = Candidate(nearby[k], layerMask, triggers);
            if (s is null || !Aabb.Swept(center, d, best, radius).Overlaps(s.bounds)) continue;
            if (s.OverlapsBox(center, orientation, halfExtents, scratch)) continue;
            if (!FirstBoxTouch(s, center, halfExtents, d, orientation, stride, best, out float t)) continue;
            if (any && t >= best) continue;
            best = t;
            Vector3 at = center + d * t;
            Vector3 point = s.ClosestPoint(at, scratch, radius);
            hit = MakeHit(s, point, Geometry.SafeNormal(at - point, -d), t);
            any = true;
        }
        return any;
    }

    bool FirstBoxTouch(Shape s, Vector3 center, Vector3 half, Vector3 d, Quaternion orientation, float stride, float maxDistance, out float t)
    {
        t = 0f;
        float clear = 0f;
        for (float along = stride; ; along += stride)
        {
            float probe = MathF.Min(along, maxDistance);
            if (s.OverlapsBox(center + d * probe, orientation, half, scratch))
            {
                float touching = probe;
                for (int i = 0; i < BoxCastBisections; i++)
                {
                    float mid = (clear + touching) * 0.5f;
                    if (s.OverlapsBox(center + d * mid, orientation, half, scratch)) touching = mid;
                    else clear = mid;
                }
                t = touching;
                return true;
            }
            clear = probe;
            if (probe >= maxDistance) return false;
        }
    }

    /// <summary>Handles of the shapes touching the sphere, in handle order.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<int> results, int layerMask = AllLayers, TriggerRule triggers = TriggerRule.Include)
    {
        results.Clear();
        Aabb box = Aabb.Around(center, new Vector3(radius));
        Near(box, layerMask, triggers);
        for (int k = 0; k < nearby.Count; k++)
        {
            Shape? s = Candidate(nearby[k], layerMask, triggers);
            if (s is not null && s.bounds.Overlaps(box) && s.OverlapsSphere(center, radius, scratch)) results.Add(s.id);
        }
        return results.Count;
    }

    public bool CheckSphere(Vector3 center, float radius, int layerMask = AllLayers, TriggerRule triggers = TriggerRule.Include)
    {
        Aabb box = Aabb.Around(center, new Vector3(radius));
        Near(box, layerMask, triggers);
        for (int k = 0; k < nearby.Count; k++)
        {
            Shape? s = Candidate(nearby[k], layerMask, triggers);
            if (s is not null && s.bounds.Overlaps(box) && s.OverlapsSphere(center, radius, scratch)) return true;
        }
        return false;
    }

    /// <summary>Handles of the shapes touching the rotated box, in handle order.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, List<int> results,
        int layerMask = AllLayers, TriggerRule triggers = TriggerRule.Include)
    {
        results.Clear();
        Aabb box = Aabb.Around(center, new Vector3(halfExtents.Length()));
        Near(box, layerMask, triggers);
        for (int k = 0; k < nearby.Count; k++)
        {
            Shape? s = Candidate(nearby[k], layerMask, triggers);
            if (s is not null && s.bounds.Overlaps(box) && s.OverlapsBox(center, orientation, halfExtents, scratch)) results.Add(s.id);
        }
        return results.Count;
    }
}
