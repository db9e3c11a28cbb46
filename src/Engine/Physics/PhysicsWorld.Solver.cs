using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// The contact solve: sequential impulses with friction, a few passes a step, rolling resisted
/// between passes. Awake bodies joined by contacts form islands that share no moving body, so
/// the islands are set up and solved side by side, each in the contacts' own order: every body sees the
/// same impulses in the same order as in one pass over all the contacts. Sleeping, kinematic and
/// static shapes only push; the solve reads their velocities and never writes them.
/// </summary>
public sealed partial class PhysicsWorld
{
    const int SolverIterations = 8;
    /// <summary>Spin lost per second while touching: pieces are not perfect rollers and should settle.</summary>
    const float RollingFriction = 60f;
    /// <summary>Below this many contacts, handing the islands to the workers costs more than it saves.</summary>
    const int SpreadContacts = 256;

    /// <summary>Per body, by its place in the list, the body it is joined to on the way to its island's root.</summary>
    int[] joined = [];
    /// <summary>Per root body, its island, or -1.</summary>
    int[] islandOfRoot = [];
    /// <summary>Per body, its island, or -1.</summary>
    int[] bodyIsland = [];
    /// <summary>Per contact, its island.</summary>
    int[] contactIsland = [];
    /// <summary>Contacts grouped by island, each island's in the order found, and where each island's run starts (one past the last at the end).</summary>
    int[] islandContacts = [];
    int[] islandContactsFrom = [];
    /// <summary>The islands' moving bodies, grouped likewise, in body order.</summary>
    int[] islandBodies = [];
    int[] islandBodiesFrom = [];
    /// <summary>Islands largest first, the order they are handed out in, so the largest does not start last.</summary>
    int[] islandOrder = [];
    /// <summary>Per island, its contacts negated, the key that sorts the largest first.</summary>
    int[] islandSizes = [];
    int islandCount;
    /// <summary>Per body, by its place in the list, what the solve works on.</summary>
    SolverBody[] solveBodies = [];
    /// <summary>Per contact in island order, what the solve works on.</summary>
    ContactRow[] rows = [];
    float solveStep;
    float solveShare;
    readonly IslandSolve islandSolve;

    /// <summary>
    /// The bodies' solver views and the solve's copies of their velocities, read by every
    /// island's contacts, so worked out before any island is set up.
    /// </summary>
    void PrepareBodies()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            Body b = bodies[i];
            b.index = i;
            b.PrepareSolver();
            solveBodies[i] = new SolverBody { linear = b.velocity, angular = b.angularVelocity, inverseMass = b.SolverInverseMass };
        }
    }

    /// <summary>A contact's row: its axes with their levers and masses, and its target speed, from the bodies' solver views alone.</summary>
    void PrepareRow(ref ContactRow row, in Contact c)
    {
        Body a = c.a;
        Body? moved = c.movesB ? c.b : null;
        Vector3 armA = c.point - a.shape.worldCenter;
        Vector3 armB = c.b is null ? Vector3.Zero : c.point - c.b.shape.worldCenter;
        // What only pushes keeps its velocity through the solve, so its share of each speed is fixed.
        Vector3 stillLinear = c.b is null || c.movesB ? Vector3.Zero : c.b.velocity;
        Vector3 stillAngular = c.b is null || c.movesB ? Vector3.Zero : c.b.angularVelocity;
        Vector3 n = c.normal;
        Vector3 tangent1 = Geometry.SafeNormal(Vector3.Cross(n, MathF.Abs(n.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX), Vector3.UnitX);
        row.a = a.index;
        row.b = moved is null ? -1 : moved.index;
        row.normal.Prepare(n, armA, armB, a, moved, stillLinear, stillAngular);
        row.tangent1.Prepare(tangent1, armA, armB, a, moved, stillLinear, stillAngular);
        row.tangent2.Prepare(Vector3.Cross(n, tangent1), armA, armB, a, moved, stillLinear, stillAngular);
        // A gap may close this step, an overlap is pushed out gently, a hard hit bounces a little.
        Vector3 vb = moved is null ? Vector3.Zero : moved.velocity, wb = moved is null ? Vector3.Zero : moved.angularVelocity;
        float approach = row.normal.Speed(a.velocity, a.angularVelocity, vb, wb);
        row.target = c.depth < 0f ? c.depth / solveStep : PositionCorrection * MathF.Max(c.depth - PenetrationSlop, 0f) / solveStep;
        if (c.depth >= -TouchTolerance && approach < -BounceThreshold) row.target = MathF.Max(row.target, -bounciness * approach);
    }

    /// <summary>Room for the islands of as many bodies and contacts as their lists have room for, so a step seldom makes any.</summary>
    void ReserveIslands()
    {
        if (islandBodiesFrom.Length <= bodies.Capacity)
        {
            joined = new int[bodies.Capacity];
            islandOfRoot = new int[bodies.Capacity];
            bodyIsland = new int[bodies.Capacity];
            islandOrder = new int[bodies.Capacity];
            islandSizes = new int[bodies.Capacity];
            islandBodies = new int[bodies.Capacity];
            islandBodiesFrom = new int[bodies.Capacity + 1];
            islandContactsFrom = new int[bodies.Capacity + 1];
            solveBodies = new SolverBody[bodies.Capacity];
        }
        if (contactIsland.Length < contacts.Capacity)
        {
            contactIsland = new int[contacts.Capacity];
            islandContacts = new int[contacts.Capacity];
            rows = new ContactRow[contacts.Capacity];
        }
    }

    /// <summary>Islands by joining the two moving bodies of each contact, numbered in the order their first contacts were found.</summary>
    void FindIslands()
    {
        int bodyCount = bodies.Count, contactCount = contacts.Count;
        ReserveIslands();
        for (int i = 0; i < bodyCount; i++)
        {
            joined[i] = i;
            islandOfRoot[i] = -1;
        }
        Span<Contact> all = CollectionsMarshal.AsSpan(contacts);
        for (int k = 0; k < all.Length; k++)
        {
            ref Contact c = ref all[k];
            c.movesB = c.b is not null && c.b.Simulated;
            if (c.movesB) Join(c.a.index, c.b!.index);
        }
        islandCount = 0;
        for (int k = 0; k < all.Length; k++)
        {
            int root = Root(all[k].a.index);
            if (islandOfRoot[root] < 0) islandOfRoot[root] = islandCount++;
            contactIsland[k] = islandOfRoot[root];
        }
        Group(contactIsland, contactCount, islandContacts, islandContactsFrom);
        // A moving body with no contact is in no island.
        for (int i = 0; i < bodyCount; i++) bodyIsland[i] = bodies[i].Simulated ? islandOfRoot[Root(i)] : -1;
        Group(bodyIsland, bodyCount, islandBodies, islandBodiesFrom);
        for (int i = 0; i < islandCount; i++)
        {
            islandOrder[i] = i;
            islandSizes[i] = islandContactsFrom[i] - islandContactsFrom[i + 1];
        }
        Array.Sort(islandSizes, islandOrder, 0, islandCount);
    }

    int Root(int i)
    {
        while (joined[i] != i)
        {
            joined[i] = joined[joined[i]];
            i = joined[i];
        }
        return i;
    }

    /// <summary>The lower root stays the root, so islands do not depend on which contact joined them first.</summary>
    void Join(int a, int b)
    {
        int ra = Root(a), rb = Root(b);
        if (ra < rb) joined[rb] = ra;
        else joined[ra] = rb;
    }

    /// <summary>
    /// A stable counting sort of items 0..count-1 by their island, items in no island (-1) left
    /// out; <paramref name="from"/> gets where each island's run starts.
    /// </summary>
    void Group(int[] islandOf, int count, int[] into, int[] from)
    {
        Array.Clear(from, 0, islandCount + 1);
        for (int i = 0; i < count; i++)
            if (islandOf[i] >= 0) from[islandOf[i] + 1]++;
        for (int i = 0; i < islandCount; i++) from[i + 1] += from[i];
        // Fill from each run's start, then shift the starts back.
        for (int i = 0; i < count; i++)
        {
            int island = islandOf[i];
            if (island >= 0) into[from[island]++] = i;
        }
        for (int i = islandCount; i > 0; i--) from[i] = from[i - 1];
        from[0] = 0;
    }

    void SolveIslands(float dt)
    {
        solveStep = dt;
        solveShare = dt / SolverIterations;
        WorkerPool.Shared.Run(islandSolve, islandCount, 1, spread: !RunsAlone && islandCount > 1 && contacts.Count >= SpreadContacts);
    }

    void SolveIsland(int island)
    {
        ReadOnlySpan<Contact> all = CollectionsMarshal.AsSpan(contacts);
        int from = islandContactsFrom[island], to = islandContactsFrom[island + 1];
        Span<ContactRow> islandRows = rows.AsSpan(from, to - from);
        for (int k = 0; k < islandRows.Length; k++) PrepareRow(ref islandRows[k], all[islandContacts[from + k]]);
        for (int pass = 0; pass < SolverIterations; pass++)
        {
            for (int k = 0; k < islandRows.Length; k++) SolveRow(ref islandRows[k]);
            ResistRolling(island);
        }
        for (int k = islandBodiesFrom[island]; k < islandBodiesFrom[island + 1]; k++)
        {
            int i = islandBodies[k];
            bodies[i].velocity = solveBodies[i].linear;
            bodies[i].angularVelocity = solveBodies[i].angular;
        }
    }

    /// <summary>One pass over one contact: the normal impulse, then friction along both tangents from the same relative velocity.</summary>
    void SolveRow(ref ContactRow c)
    {
        ref SolverBody a = ref solveBodies[c.a];
        Vector3 va = a.linear, wa = a.angular, ma = a.inverseMass;
        Vector3 vb = Vector3.Zero, wb = Vector3.Zero, mb = Vector3.Zero;
        if (c.b >= 0)
        {
            ref SolverBody b = ref solveBodies[c.b];
            vb = b.linear;
            wb = b.angular;
            mb = b.inverseMass;
        }
        float before = c.normal.impulse;
        c.normal.impulse = MathF.Max(before + (c.target - c.normal.Speed(va, wa, vb, wb)) * c.normal.mass, 0f);
        c.normal.Push(c.normal.impulse - before, ma, mb, ref va, ref wa, ref vb, ref wb);

        float limit = friction * c.normal.impulse;
        float along1 = c.tangent1.Speed(va, wa, vb, wb), along2 = c.tangent2.Speed(va, wa, vb, wb);
        before = c.tangent1.impulse;
        c.tangent1.impulse = Math.Clamp(before - along1 * c.tangent1.mass, -limit, limit);
        c.tangent1.Push(c.tangent1.impulse - before, ma, mb, ref va, ref wa, ref vb, ref wb);
        before = c.tangent2.impulse;
        c.tangent2.impulse = Math.Clamp(before - along2 * c.tangent2.mass, -limit, limit);
        c.tangent2.Push(c.tangent2.impulse - before, ma, mb, ref va, ref wa, ref vb, ref wb);

        a.linear = va;
        a.angular = wa;
        if (c.b < 0) return;
        ref SolverBody moved = ref solveBodies[c.b];
        moved.linear = vb;
        moved.angular = wb;
    }

    /// <summary>Between solver passes, so contact friction has to slow the body's travel and not only its spin.</summary>
    void ResistRolling(int island)
    {
        for (int k = islandBodiesFrom[island]; k < islandBodiesFrom[island + 1]; k++)
        {
            int i = islandBodies[k];
            if (bodies[i].touched) solveBodies[i].angular = Slowed(solveBodies[i].angular, RollingFriction * solveShare);
        }
    }

    static Vector3 Slowed(Vector3 v, float by)
    {
        float speed = v.Length();
        return speed <= by ? Vector3.Zero : v * ((speed - by) / speed);
    }

    /// <summary>Hands the islands to <see cref="SolveIsland"/>.</summary>
    sealed class IslandSolve(PhysicsWorld world) : IWorkerJob
    {
        public void Run(int slot, int item) => world.SolveIsland(world.islandOrder[item]);
    }
}
