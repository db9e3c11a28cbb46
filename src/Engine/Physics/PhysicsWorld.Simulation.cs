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
    /// <summary>Room for rounding when a moved body's centre and box are worked out again.</summary>
    const float RoomPad = 1e-3f;

    public Vector3 gravity = new(0f, -9.81f, 0f);
    public float friction = 0.5f;
    public float bounciness = 0.1f;

    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Every part of the step on the calling thread, as a check that spreading work over the workers changes nothing.</summary>
    internal bool RunsAlone { get; set; }

    /// <summary>Below this many bodies searching for contacts, handing the search to the workers costs more than it saves.</summary>
    const int SpreadSearchers = 64;
    /// <summary>Below this many moving bodies, planning their moves on the workers costs more than it saves.</summary>
    const int SpreadMovers = 64;
    /// <summary>Few enough to share bodies of uneven cost out, enough to keep the hand-out counter quiet.</summary>
    const int SearchersPerTake = 4;

    readonly List<Contact> contacts = [];
    readonly List<ShapePair> foundContacts = [];
    /// <summary>Awake bodies searching for contacts this step, in body order.</summary>
    readonly List<Body> searchers = [];
    /// <summary>Per searcher, where its contacts and pairs lie in the slot that searched it.</summary>
    SearchRun[] runs = [];
    readonly ContactSearch contactSearch;
    /// <summary>One per thread that may search: the caller's first, then the workers'.</summary>
    readonly SearchSlot[] slots = NewSlots();
    float searchStep;
    /// <summary>Awake bodies moved this step, in body order, and what each will do.</summary>
    readonly List<Body> movers = [];
    Move[] moves = [];
    /// <summary>Per mover, the room it may take (see <see cref="Room"/>), packed on their own for the checks that run through them all.</summary>
    Aabb[] rooms = [];
    const int NotMoving = -1;
    /// <summary>Per shape, its body's place among this step's movers, or <see cref="NotMoving"/>.</summary>
    int[] moverOf = [];
    readonly SweepSlot[] sweepSlots = NewSweepSlots();
    readonly SweepJob sweepJob;
    float integrateStep;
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

    static SweepSlot[] NewSweepSlots()
    {
        var made = new SweepSlot[1 + WorkerPool.Shared.Workers];
        for (int i = 0; i < made.Length; i++) made[i] = new SweepSlot();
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

    /// <summary>Hands the moving bodies to <see cref="PlanMove"/>.</summary>
    sealed class SweepJob(PhysicsWorld world) : IWorkerJob
    {
        public void Run(int slot, int item) => world.PlanMove(world.sweepSlots[slot], item);
    }

    /// <summary>How a body's sweep stands after planning: none needed, done, finished in turn against the bodies moved before it, or all cast in turn.</summary>
    enum SweepState : byte { None, Done, Finish, InTurn }

    /// <summary>
    /// One moving body's plan: the box its sweep reaches, its new turn, its whole motion, the
    /// motion it is given and how far along the whole its sweep lets it go.
    /// </summary>
    struct Move
    {
        public Aabb reach;
        public Quaternion turned;
        public Vector3 whole, motion;
        public float allowed;
        public SweepState sweep;
    }

    /// <summary>Where one searcher's contacts and pairs lie in its slot.</summary>
    readonly record struct SearchRun(SearchSlot slot, int contactsFrom, int contactsTo, int pairsFrom, int pairsTo);

    /// <summary>
    /// Moves every awake body by its velocity, a continuous one's motion cut short where a feature
    /// would first touch another shape. The sweeps are cast side by side against the world as the
    /// step found it, leaving out the bodies before it in body order that may move through its
    /// reach; those are cast against in turn, once they have moved. What else a sweep sees has not
    /// moved and does not move before the body does, so the motions are those of moving one body
    /// after another.
    /// </summary>
    void Integrate(float dt)
    {
        movers.Clear();
        for (int i = 0; i < bodies.Count; i++)
            if (bodies[i].Simulated) movers.Add(bodies[i]);
        int count = movers.Count;
        if (moves.Length < count)
        {
            moves = new Move[Math.Max(count, 2 * moves.Length)];
            rooms = new Aabb[moves.Length];
        }
        // As long as the shape list's room, so this grows only when that list has grown.
        if (moverOf.Length < shapes.Capacity)
        {
            int from = moverOf.Length;
            Array.Resize(ref moverOf, shapes.Capacity);
            Array.Fill(moverOf, NotMoving, from, moverOf.Length - from);
        }
        for (int i = 0; i < count; i++)
        {
            rooms[i] = Room(movers[i], dt);
            moverOf[movers[i].shape.id] = i;
        }
        CatchUpMeshes(AllLayers, TriggerRule.Ignore);
        integrateStep = dt;
        WorkerPool.Shared.Run(sweepJob, count, SearchersPerTake, spread: !RunsAlone && count >= SpreadMovers);
        for (int i = 0; i < count; i++)
        {
            ref Move m = ref moves[i];
            Shape s = movers[i].shape;
            if (m.sweep == SweepState.InTurn) m.motion = SweptMotion(sweepSlots[0], s, m.whole);
            else if (m.sweep == SweepState.Finish) m.motion = FinishSweep(sweepSlots[0], s, i);
            s.rotation = m.turned;
            s.position = s.worldCenter + m.motion - Vector3.Transform(s.center * s.scale, m.turned);
            s.Refresh();
        }
        for (int i = 0; i < count; i++) moverOf[movers[i].shape.id] = NotMoving;
    }

    /// <summary>
    /// Where a body may be during and after this step: its box carried along the motion, which is
    /// only ever cut short, grown by the most any point of it can swing round its centre in the
    /// step's turn (an angle of at most the spin times the step, over the farthest point's distance).
    /// </summary>
    static Aabb Room(Body b, float dt)
    {
        Shape s = b.shape;
        Vector3 c = s.worldCenter;
        float far = Vector3.Max(s.bounds.Max - c, c - s.bounds.Min).Length();
        Vector3 motion = b.velocity * dt;
        var room = new Aabb(s.bounds.Min + Vector3.Min(motion, Vector3.Zero), s.bounds.Max + Vector3.Max(motion, Vector3.Zero));
        return room.Expanded(b.angularVelocity.Length() * dt * far + RoomPad);
    }

    /// <summary>One body's turn and motion from the world as the step found it, and what of its sweep waits for its turn.</summary>
    void PlanMove(SweepSlot slot, int mover)
    {
        Body b = movers[mover];
        Shape s = b.shape;
        ref Move m = ref moves[mover];
        float dt = integrateStep;
        Vector3 w = b.angularVelocity;
        Quaternion spin = new(w.X, w.Y, w.Z, 0f);
        Quaternion q = s.rotation;
        m.turned = Quaternion.Normalize(new Quaternion(
            q.X + 0.5f * dt * (spin * q).X, q.Y + 0.5f * dt * (spin * q).Y,
            q.Z + 0.5f * dt * (spin * q).Z, q.W + 0.5f * dt * (spin * q).W));
        m.whole = m.motion = b.velocity * dt;
        m.sweep = SweepState.None;
        if (!b.continuous || !SweepReach(slot, s, m.whole, out m.reach)) return;
        if (RunsAlone)
        {
            m.sweep = SweepState.InTurn;
            return;
        }
        m.allowed = Sweep(slot, s, m.whole, m.reach, mover);
        m.motion = m.whole / m.whole.Length() * m.allowed;
        m.sweep = EarlierMayCross(mover, m.reach) ? SweepState.Finish : SweepState.Done;
    }

    /// <summary>Whether a body before this one in body order may move through the reach of its sweep.</summary>
    bool EarlierMayCross(int mover, in Aabb reach)
    {
        for (int j = 0; j < mover; j++)
            if (rooms[j].Overlaps(reach)) return true;
        return false;
    }

    /// <summary>Whether a shape is that of a body before <paramref name="mover"/> in body order that may move through the reach.</summary>
    bool MovesFirstThrough(int shape, int mover, in Aabb reach)
    {
        int j = moverOf[shape];
        return j != NotMoving && j < mover && rooms[j].Overlaps(reach);
    }

    /// <summary>A planned sweep finished against the bodies before it that may have moved through its reach, now they have moved.</summary>
    Vector3 FinishSweep(SweepSlot slot, Shape s, int mover)
    {
        ref Move m = ref moves[mover];
        s.Features(slot.features);
        float length = m.whole.Length();
        Vector3 d = CastDirection(m.whole, length);
        float allowed = m.allowed;
        for (int j = 0; j < mover; j++)
        {
            if (!rooms[j].Overlaps(m.reach)) continue;
            Shape? other = Candidate(movers[j].shape.id, AllLayers, TriggerRule.Ignore);
            if (other is not null) allowed = CastFeatures(slot, s, other, d, allowed);
        }
        return m.whole / length * allowed;
    }

    /// <summary>The body's sweep against the world as it stands.</summary>
    Vector3 SweptMotion(SweepSlot slot, Shape s, Vector3 motion) =>
        SweepReach(slot, s, motion, out Aabb reach) ? motion / motion.Length() * Sweep(slot, s, motion, reach, 0) : motion;

    /// <summary>
    /// The body's features into the slot and the box every one of their sweeps stays in; false
    /// when the body moves less than its thinnest feature's reach, which it is then not swept for.
    /// </summary>
    static bool SweepReach(SweepSlot slot, Shape s, Vector3 motion, out Aabb reach)
    {
        reach = Aabb.Empty;
        float length = motion.Length();
        List<Vector4> features = slot.features;
        s.Features(features);
        float smallest = float.MaxValue;
        for (int k = 0; k < features.Count; k++) smallest = MathF.Min(smallest, MathF.Max(features[k].W, SweepSkin));
        if (length <= smallest) return false;
        Vector3 d = CastDirection(motion, length);
        for (int k = 0; k < features.Count; k++)
            reach.Encapsulate(Aabb.Swept(new Vector3(features[k].X, features[k].Y, features[k].Z), d, length, MathF.Max(features[k].W, SweepSkin)));
        return true;
    }

    /// <summary>
    /// How far along the motion the slot's features go before the first touches another shape,
    /// leaving out the bodies before <paramref name="mover"/> that may move through the reach. The
    /// shapes near the whole sweep are found once and each is tested against every feature's path
    /// it meets: the nearest touch is the one a cast of each feature would find.
    /// </summary>
    float Sweep(SweepSlot slot, Shape s, Vector3 motion, in Aabb reach, int mover)
    {
        float length = motion.Length();
        Vector3 d = CastDirection(motion, length);
        float allowed = length;
        tree.Overlapping(reach, AllLayers, slot.nearby, ref slot.walk);
        for (int j = 0; j < slot.nearby.Count; j++)
        {
            Shape? other = Candidate(slot.nearby[j], AllLayers, TriggerRule.Ignore);
            if (other is not null && !MovesFirstThrough(other.id, mover, reach)) allowed = CastFeatures(slot, s, other, d, allowed);
        }
        return allowed;
    }

    /// <summary>The slot's features swept along d against one other shape: the nearest touch within <paramref name="allowed"/>, or allowed.</summary>
    static float CastFeatures(SweepSlot slot, Shape s, Shape other, Vector3 d, float allowed)
    {
        if (other == s) return allowed;
        List<Vector4> features = slot.features;
        for (int k = 0; k < features.Count; k++)
        {
            Vector3 p = new(features[k].X, features[k].Y, features[k].Z);
            float r = MathF.Max(features[k].W, SweepSkin);
            if (!Aabb.Swept(p, d, allowed, r).Overlaps(other.bounds)) continue;
            if (other.SphereCast(p, d, r, allowed, slot.triangles, out float t, out _)) allowed = t;
        }
        return allowed;
    }

    /// <summary>The direction of the motion, made a unit once more as a cast makes the one it is given.</summary>
    static Vector3 CastDirection(Vector3 motion, float length) => Geometry.SafeNormal(motion / length, Vector3.Zero);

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
