/*
 * Answers ray, sweep and overlap questions by handing them to the shared PhysicsWorld and turning
 * its answers into engine terms. A query brings the world up to date with SyncBeforeQuery, turns
 * its trigger option into a rule with RuleFor, asks the world, then maps hits through ToHit or
 * shape handles through ColliderOf. Shorter overloads only forward, so that order lives in one
 * full overload per query. Queries with several answers pass through two static lists that later
 * calls reuse, so they must run one at a time and copy their results out before returning.
 */
namespace Engine;

/// <summary>
/// Queries on colliders. Each pushes pending changes first. The NonAlloc forms fill the caller's
/// array and return how many they wrote, for the per-frame path; the others return new arrays.
/// </summary>
public static partial class Physics
{
    /// <summary>
    /// Filled by CastAll and read straight afterwards by RaycastAll and RaycastNonAlloc; the
    /// contents mean something only until the next CastAll. Reusing the list spares the NonAlloc
    /// path a new one per call.
    /// </summary>
    static readonly List<ShapeHit> hitScratch = [];
    /// <summary>
    /// Shape handles from the latest sphere or box overlap, shared by the array and NonAlloc forms.
    /// They are world handles, not colliders, and are resolved before the query returns.
    /// </summary>
    static readonly List<int> shapeScratch = [];

    // ---- rays ----

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>
    /// The overload the other Raycast forms end in. On a miss hitInfo is only the default value, so
    /// callers should read it after a true result.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        // Must come before the world is asked: a transform moved, a layer changed or a mesh edited
        // since the last sync would otherwise be tested in its old state.
        SyncBeforeQuery();
        bool found = World.Raycast(origin, direction, out ShapeHit hit, maxDistance, layerMask, RuleFor(queryTriggerInteraction));
        hitInfo = found ? ToHit(hit) : default;
        return found;
    }

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(ray.origin, ray.direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(ray.origin, ray.direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Every collider the ray enters, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        // The array's length expression runs the cast itself, so hitScratch is already filled when
        // the loop below reads it. No hits give an empty array, not null.
        var results = new RaycastHit[CastAll(origin, direction, maxDistance, layerMask, queryTriggerInteraction)];
        for (int i = 0; i < results.Length; i++) results[i] = ToHit(hitScratch[i]);
        return results;
    }

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        RaycastAll(ray.origin, ray.direction, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>The nearest hits that fit into <paramref name="results"/>, nearest first.</summary>
    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        // The world gathers all hits first and the cut comes after: with 5 hits and room for 3,
        // the 3 nearest are written and 3 is returned. A full array may therefore mean that more
        // were hit. Entries past the count keep what they held, so callers must stop at the
        // returned number.
        int count = Math.Min(CastAll(origin, direction, maxDistance, layerMask, queryTriggerInteraction), results.Length);
        for (int i = 0; i < count; i++) results[i] = ToHit(hitScratch[i]);
        return count;
    }

    /// <summary>
    /// Leaves the hits in hitScratch and returns their count; callers index the list from 0 up to
    /// that count and rely on the world's nearest-first order.
    /// </summary>
    static int CastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction interaction)
    {
        SyncBeforeQuery();
        return World.RaycastAll(origin, direction, hitScratch, maxDistance, layerMask, RuleFor(interaction));
    }

    // ---- sweeps ----

    /// <summary>First collider a sphere meets moving from <paramref name="origin"/>; colliders it starts in are not hit.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        SyncBeforeQuery();
        bool found = World.SphereCast(origin, radius, direction, out ShapeHit hit, maxDistance, layerMask, RuleFor(queryTriggerInteraction));
        hitInfo = found ? ToHit(hit) : default;
        return found;
    }

    /// <summary>
    /// Drops the hit details but does the same work as the full sweep, so it saves no time over
    /// asking for them.
    /// </summary>
    public static bool SphereCast(Ray ray, float radius, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        SphereCast(ray.origin, radius, ray.direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    public static bool SphereCast(Ray ray, float radius, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        SphereCast(ray.origin, radius, ray.direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    /// <param name="orientation">The box's turn; the default value means unturned.</param>
    public static bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, Quaternion orientation = default,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        BoxCast(center, halfExtents, direction, out _, orientation, maxDistance, layerMask, queryTriggerInteraction);

    /// <param name="orientation">The box's turn; the default value means unturned.</param>
    public static bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, out RaycastHit hitInfo, Quaternion orientation = default,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        SyncBeforeQuery();
        bool found = World.BoxCast(center, halfExtents, direction, Turn(orientation), out ShapeHit hit, maxDistance, layerMask, RuleFor(queryTriggerInteraction));
        hitInfo = found ? ToHit(hit) : default;
        return found;
    }

    /// <summary>
    /// An optional parameter needs a compile-time constant, which Quaternion.Identity is not, so
    /// callers who leave the turn out pass default. That is all zeros (0, 0, 0, 0), which is no
    /// rotation, and is swapped for identity here before the world sees it.
    /// </summary>
    static Quaternion Turn(Quaternion orientation) => orientation == default ? Quaternion.Identity : orientation;

    // ---- overlaps ----

    public static bool CheckSphere(Vector3 position, float radius, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        // This check leaves out the Ignore Raycast layer by default, while the overlap queries
        // below default to AllLayers. With default masks, a collider on layer 2 can be returned by
        // OverlapSphere and still not count here.
        SyncBeforeQuery();
        return World.CheckSphere(position, radius, layerMask, RuleFor(queryTriggerInteraction));
    }

    /// <summary>Colliders touching the sphere, in the world's order.</summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        SyncBeforeQuery();
        World.OverlapSphere(position, radius, shapeScratch, layerMask, RuleFor(queryTriggerInteraction));
        return CollidersOf(shapeScratch);
    }

    /// <summary>
    /// Writes the same colliders in the same order as OverlapSphere, but stops when results is
    /// full; the order is the world's, not by distance, so those left out are not necessarily the
    /// farthest.
    /// </summary>
    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        SyncBeforeQuery();
        World.OverlapSphere(position, radius, shapeScratch, layerMask, RuleFor(queryTriggerInteraction));
        return CopyColliders(shapeScratch, results);
    }

    /// <summary>Colliders touching the turned box, in the world's order.</summary>
    /// <param name="orientation">The box's turn; the default value means unturned.</param>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation = default, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        SyncBeforeQuery();
        World.OverlapBox(center, halfExtents, Turn(orientation), shapeScratch, layerMask, RuleFor(queryTriggerInteraction));
        return CollidersOf(shapeScratch);
    }

    /// <param name="orientation">The box's turn; the default value means unturned.</param>
    public static int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion orientation = default,
        int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        SyncBeforeQuery();
        World.OverlapBox(center, halfExtents, Turn(orientation), shapeScratch, layerMask, RuleFor(queryTriggerInteraction));
        return CopyColliders(shapeScratch, results);
    }

    /// <summary>
    /// Sizes the array to the list, so the limit in CopyColliders never cuts anything here and its
    /// returned count can be ignored.
    /// </summary>
    static Collider[] CollidersOf(List<int> shapes)
    {
        var found = new Collider[shapes.Count];
        CopyColliders(shapes, found);
        return found;
    }

    static int CopyColliders(List<int> shapes, Collider[] into)
    {
        // The smaller of the two lengths keeps the loop inside both: 6 shapes into an array of 4
        // writes 4, and 2 shapes write 2 and leave the last two entries untouched.
        int count = Math.Min(shapes.Count, into.Length);
        // The collider is the user data the world holds for that shape, so the handle must still
        // be current; no step or removal may come between the overlap and this copy.
        for (int i = 0; i < count; i++) into[i] = ColliderOf(shapes[i]);
        return count;
    }
}
