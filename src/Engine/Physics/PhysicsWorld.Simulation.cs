using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// The fixed step: forces, contacts, an iterative impulse solve with friction, integration with
/// sweeps for fast bodies, sleeping, then the trigger and collision pair reports.
/// </summary>
public sealed partial class PhysicsWorld
{
    const float SpeculativeMargin = 0.02f;
    const float TouchTolerance = 0.005f;
    const float PenetrationSlop = 0.005f;
    const float PositionCorrection = 0.2f;
    const float BounceThreshold = 1f;
    const float SleepSpeed = 0.08f;
    const float SleepSpin = 0.15f;
    const float SleepDelay = 0.5f;
    const float WakeSpeed = 0.3f;
    const float SweepSkin = 0.005f;

    public Vector3 gravity = new(0f, -9.81f, 0f);
    public float friction = 0.5f;
    public float bounciness = 0.1f;

    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Every part of the step on the calling thread, as a check that spreading work over the workers changes nothing.</summary>
    internal bool RunsAlone { get; set; }

    /// <summary>Below this many bodies searching for contacts, handing the search to the workers costs more than it saves.</summary>
    const int SpreadSearchers = 64;
    /// <summary>Few enough to share bodies of uneven cost out, enough to keep the hand-out counter quiet.</summary>
    const int SearchersPerTake = 4;

    readonly List<Contact> contacts = [];
    readonly List<Vector4> features = [];
    readonly List<ShapePair> foundContacts = [];
    /// <summary>Awake bodies searching for contacts this step, in body order.</summary>
    readonly List<Body> searchers = [];
    /// <summary>Per searcher, where its contacts and pairs lie in the slot that searched it.</summary>
    SearchRun[] runs = [];
    readonly ContactSearch contactSearch;
    /// <summary>One per thread that may search: the caller's first, then the workers'.</summary>
    readonly SearchSlot[] slots = NewSlots();
    float searchStep;
    readonly List<ShapePair> foundTriggers = [];
    readonly PairBook contactBook = new();
    readonly PairBook triggerBook = new();
    readonly List<ShapePair> collisionEnters = [];
    readonly List<ShapePair> collisionExits = [];
    readonly List<ShapePair> triggerEnters = [];
    readonly List<ShapePair> triggerExits = [];

    /// <summary>Contacts that started in the last step: A is a body's shape, B what it touched.</summary>
    public IReadOnlyList<ShapePair> CollisionEnters => collisionEnters;

    public IReadOnlyList<ShapePair> CollisionExits => collisionExits;

    /// <summary>Trigger overlaps that started in the last step: A is the trigger, B the other shape.</summary>
    public IReadOnlyList<ShapePair> TriggerEnters => triggerEnters;

    public IReadOnlyList<ShapePair> TriggerExits => triggerExits;

    public void Step()
    {
        float dt = FixedDeltaTime;
        AgeReleasedHandles();
        CatchUpDeformedMeshes();
        ApplyForces(dt);
        FindContacts(dt);
        PrepareBodies();
        FindIslands();
        SolveIslands(dt);
        Integrate(dt);
        UpdateSleep(dt);
        contactBook.Commit(foundContacts, collisionEnters, collisionExits);
        FindTriggers();
        triggerBook.Commit(foundTriggers, triggerEnters, triggerExits);
        tree.Tidy();
    }

    /// <summary>Deepest contact point of a pair found in the last step, with the normal pointing towards A.</summary>
    public bool GetContact(ShapePair pair, out Vector3 point, out Vector3 normal)
    {
        point = normal = Vector3.Zero;
        float deepest = float.MinValue;
        for (int i = 0; i < contacts.Count; i++)
        {
            Contact c = contacts[i];
            if (c.a.shape.id != pair.A || c.other.id != pair.B || c.depth <= deepest) continue;
            deepest = c.depth;
            point = c.point;
            normal = c.normal;
        }
        return deepest > float.MinValue;
    }

    void CatchUpDeformedMeshes()
    {
        for (int i = 0; i < meshShapes.Count; i++)
        {
            Shape s = meshShapes[i];
            if (!s.IsStale) continue;
            WakeAround(s.bounds);
            s.Refresh();
            WakeAround(s.bounds);
        }
    }

    void ApplyForces(float dt)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            Body b = bodies[i];
            b.touched = false;
            if (!b.shape.enabled) continue;
            if (b.isKinematic)
            {
                MoveKinematic(b, dt);
                continue;
            }
            if (b.sleeping) continue;
            Vector3 acceleration = b.force / b.mass + (b.useGravity ? gravity : Vector3.Zero);
            b.velocity = (b.velocity + acceleration * dt) * b.LinearMask / (1f + dt * b.drag);
            b.angularVelocity = (b.angularVelocity + b.ApplyInverseInertia(b.torque) * dt) / (1f + dt * b.angularDrag);
            b.force = Vector3.Zero;
            b.torque = Vector3.Zero;
        }
    }

    /// <summary>A kinematic target is reached at once; the implied velocity pushes what it meets.</summary>
    static void MoveKinematic(Body b, float dt)
    {
        if (!b.hasTarget)
        {
            b.velocity = Vector3.Zero;
            b.angularVelocity = Vector3.Zero;
            return;
        }
        Shape s = b.shape;
        Vector3 before = s.worldCenter;
        Quaternion turn = b.targetRotation * Quaternion.Conjugate(s.rotation);
        s.position = b.targetPosition;
        s.rotation = b.targetRotation;
        s.Refresh();
        b.hasTarget = false;
        b.velocity = (s.worldCenter - before) / dt;
        if (turn.W < 0f) turn = -turn;
        float angle = 2f * MathF.Acos(Math.Clamp(turn.W, -1f, 1f));
        Vector3 axis = Geometry.SafeNormal(new Vector3(turn.X, turn.Y, turn.Z), Vector3.Zero);
        b.angularVelocity = axis * (angle / dt);
    }

    /// <summary>
    /// Each awake body's contacts depend only on the world as the step found it, so the bodies are
    /// searched side by side, each into its own run of a slot, and the runs gathered in body order:
    /// the contacts, their order and the bodies touched are those of searching one body after another.
    /// </summary>
    void FindContacts(float dt)
    {
        contacts.Clear();
        foundContacts.Clear();
        searchers.Clear();
        for (int i = 0; i < bodies.Count; i++)
        {
            Body a = bodies[i];
            if (a.Simulated && !a.shape.isTrigger) searchers.Add(a);
        }
        for (int i = 0; i < slots.Length; i++) slots[i].Clear();
        searchStep = dt;
        WorkerPool.Shared.Run(contactSearch, searchers.Count, SearchersPerTake, spread: !RunsAlone && searchers.Count >= SpreadSearchers);
        for (int i = 0; i < searchers.Count; i++) Gather(runs[i]);
        KeepRestingPairs();
        for (int i = 0; i < bodies.Count; i++)
        {
            if (!bodies[i].wakeRequested) continue;
            bodies[i].wakeRequested = false;
            bodies[i].Wake();
        }
    }

    static SearchSlot[] NewSlots()
    {
        var made = new SearchSlot[1 + WorkerPool.Shared.Workers];
        for (int i = 0; i < made.Length; i++) made[i] = new SearchSlot();
        return made;
    }

    /// <summary>Contacts of one searching body with the shapes near it; meshes were caught up before the search, so it only reads the world.</summary>
    void SearchBody(SearchSlot slot, int searcher)
    {
        Body a = searchers[searcher];
        Shape sa = a.shape;
        int contactsFrom = slot.contacts.Count, pairsFrom = slot.pairs.Count;
        float margin = SpeculativeMargin + a.velocity.Length() * searchStep;
        Aabb reach = sa.bounds.Expanded(margin);
        tree.Overlapping(reach, AllLayers, slot.nearby, ref slot.walk);
        for (int j = 0; j < slot.nearby.Count; j++)
        {
            Shape? sb = shapes[slot.nearby[j]];
            if (sb is null || sb == sa || !sb.enabled || sb.isTrigger) continue;
            Body? b = sb.body;
            // A pair of awake bodies is handled once, from the lower handle.
            if (b is not null && b.Simulated && sb.id < sa.id) continue;
            if (!reach.Overlaps(sb.bounds)) continue;
            if (AddPairContacts(slot, a, sb, margin)) slot.pairs.Add(new ShapePair(sa.id, sb.id));
        }
        runs[searcher] = new SearchRun(slot, contactsFrom, slot.contacts.Count, pairsFrom, slot.pairs.Count);
    }

    /// <summary>Takes a searcher's contacts and pairs over, marking what touches and asking sleepers hit hard to wake.</summary>
    void Gather(in SearchRun run)
    {
        ReadOnlySpan<Contact> found = CollectionsMarshal.AsSpan(run.slot.contacts)[run.contactsFrom..run.contactsTo];
        for (int k = 0; k < found.Length; k++)
        {
            ref readonly Contact c = ref found[k];
            Body? b = c.b;
            // A fast body wakes a sleeper it touches or reaches this step, not one it only passes near.
            bool reached = c.depth >= -TouchTolerance || Vector3.Dot(c.a.velocity, c.normal) * searchStep <= c.depth;
            if (b is not null && b.sleeping && !b.isKinematic && reached && c.a.velocity.Length() > WakeSpeed) b.wakeRequested = true;
            if (c.depth < -TouchTolerance) continue;
            c.a.touched = true;
            if (b is not null) b.touched = true;
        }
        contacts.AddRange(found);
        foundContacts.AddRange(CollectionsMarshal.AsSpan(run.slot.pairs)[run.pairsFrom..run.pairsTo]);
    }

    /// <summary>Pairs between sleeping or static shapes are not searched again but still touch.</summary>
    void KeepRestingPairs()
    {
        IReadOnlyList<ShapePair> previous = contactBook.Previous;
        for (int i = 0; i < previous.Count; i++)
        {
            Shape? a = shapes[previous[i].A], b = shapes[previous[i].B];
            if (a is null || b is null || !a.enabled || !b.enabled) continue;
            if (IsAwake(a) || IsAwake(b)) continue;
            foundContacts.Add(previous[i]);
        }
    }

    static bool IsAwake(Shape s) => s.body is not null && s.body.Simulated;

    /// <summary>Contacts of body a with shape sb, from a's features and, for a body, from sb's too.</summary>
    static bool AddPairContacts(SearchSlot slot, Body a, Shape sb, float margin)
    {
        Shape sa = a.shape;
        sa.Features(slot.features);
        bool touching = AddFeatureContacts(slot, slot.features, sa, sb, a, sb, margin, flip: false);
        if (sb.body is null || sb.kind == ShapeKind.Mesh && !sb.convex) return touching;
        sb.Features(slot.otherFeatures);
        return AddFeatureContacts(slot, slot.otherFeatures, sb, sa, a, sb, margin, flip: true) | touching;
    }

    /// <summary>
    /// Contacts of the features of shape <paramref name="from"/> against shape <paramref name="against"/>,
    /// booked for the pair (a, sb); the normal is turned round when the features are sb's.
    /// </summary>
    static bool AddFeatureContacts(SearchSlot slot, List<Vector4> features, Shape from, Shape against, Body a, Shape sb, float margin, bool flip)
    {
        bool touching = false;
        against.FindNearTriangles(features, margin, from.worldCenter, slot.nearTriangles);
        for (int k = 0; k < features.Count; k++)
        {
            Vector3 p = new(features[k].X, features[k].Y, features[k].Z);
            float r = features[k].W;
            if (against.Contact(p, r, margin, from.worldCenter, slot.nearTriangles, out Vector3 n, out float depth))
                touching |= AddContact(slot, a, sb, p - n * r, flip ? -n : n, depth);
        }
        return touching;
    }

    static bool AddContact(SearchSlot slot, Body a, Shape other, Vector3 point, Vector3 normal, float depth)
    {
        slot.contacts.Add(new Contact { a = a, b = other.body, other = other, point = point, normal = normal, depth = depth });
        return depth >= -TouchTolerance;
    }

    /// <summary>Hands the contact search's items to <see cref="SearchBody"/>.</summary>
    sealed class ContactSearch(PhysicsWorld world) : IWorkerJob
    {
        public void Run(int slot, int item) => world.SearchBody(world.slots[slot], item);
    }

    /// <summary>Where one searcher's contacts and pairs lie in its slot.</summary>
    readonly record struct SearchRun(SearchSlot slot, int contactsFrom, int contactsTo, int pairsFrom, int pairsTo);

    void Integrate(float dt)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            Body b = bodies[i];
            if (!b.Simulated) continue;
            Shape s = b.shape;
            Vector3 motion = b.velocity * dt;
            if (b.continuous) motion = SweptMotion(b, motion);
            Vector3 w = b.angularVelocity;
            Quaternion spin = new(w.X, w.Y, w.Z, 0f);
            Quaternion q = s.rotation;
            Quaternion turned = Quaternion.Normalize(new Quaternion(
                q.X + 0.5f * dt * (spin * q).X, q.Y + 0.5f * dt * (spin * q).Y,
                q.Z + 0.5f * dt * (spin * q).Z, q.W + 0.5f * dt * (spin * q).W));
            Vector3 centre = s.worldCenter + motion;
            s.rotation = turned;
            s.position = centre - Vector3.Transform(s.center * s.scale, turned);
            s.Refresh();
        }
    }

    /// <summary>Cuts the step's motion short where any feature of the body would first touch another shape.</summary>
    Vector3 SweptMotion(Body b, Vector3 motion)
    {
        float length = motion.Length();
        Shape s = b.shape;
        s.Features(features);
        float smallest = float.MaxValue;
        for (int k = 0; k < features.Count; k++) smallest = MathF.Min(smallest, MathF.Max(features[k].W, SweepSkin));
        if (length <= smallest) return motion;
        Vector3 d = motion / length;
        float allowed = length;
        for (int k = 0; k < features.Count; k++)
        {
            Vector3 p = new(features[k].X, features[k].Y, features[k].Z);
            float r = MathF.Max(features[k].W, SweepSkin);
            if (SphereCast(p, r, d, out ShapeHit hit, allowed, AllLayers, TriggerRule.Ignore, s)) allowed = hit.distance;
        }
        return d * allowed;
    }

    static void UpdateSleepOf(Body b, float dt)
    {
        if (b.velocity.Length() < SleepSpeed && b.angularVelocity.Length() < SleepSpin) b.stillTime += dt;
        else b.stillTime = 0f;
        if (b.stillTime < SleepDelay) return;
        b.sleeping = true;
        b.velocity = Vector3.Zero;
        b.angularVelocity = Vector3.Zero;
    }

    void UpdateSleep(float dt)
    {
        for (int i = 0; i < bodies.Count; i++)
            if (bodies[i].Simulated) UpdateSleepOf(bodies[i], dt);
    }
}
