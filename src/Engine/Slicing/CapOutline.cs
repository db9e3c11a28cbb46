/*
 * Turns the loose segments left by split triangles into the flat face that closes a cut.
 * AddSegment must have received the whole cut before Triangulate runs; it welds end points into
 * shared indices, so segments meet by index and not by position. Triangulate then traces each
 * unused edge into a loop and clips that loop in the plane's two axes. MeshSlicer adds the points
 * to both hulls and flips the triangles for one of them.
 */
namespace Engine;

/// <summary>
/// Chains the cut's edge segments into closed outlines and fills each with triangles
/// (ear clipping in the plane), wound counter-clockwise around the plane normal.
/// </summary>
sealed class CapOutline
{
    const float WeldDistance = 1e-4f;

    readonly List<Vector3> points = new();
    readonly List<(int a, int b)> edges = new();
    readonly Vector3 axisU;
    readonly Vector3 axisV;

    public CapOutline(Vector3 normal)
    {
        // A normal close to the X axis would make the cross product nearly zero, so Y takes over
        // there.
        Vector3 helper = MathF.Abs(normal.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY;
        axisU = Vector3.Normalize(Vector3.Cross(helper, normal));
        // In this order axisU x axisV equals the normal, so a positive area in the plane means
        // counter-clockwise around it.
        axisV = Vector3.Cross(normal, axisU);
    }

    public void AddSegment(Vector3 p, Vector3 q)
    {
        int a = Weld(p), b = Weld(q);
        // A segment shorter than the weld distance has no direction to follow, and one already
        // stored, either way round, would be traced twice.
        if (a == b) return;
        for (int i = 0; i < edges.Count; i++)
        {
            if ((edges[i].a == a && edges[i].b == b) || (edges[i].a == b && edges[i].b == a)) return;
        }
        edges.Add((a, b));
    }

    public Vector2 Project(Vector3 p) => new(Vector3.Dot(p, axisU), Vector3.Dot(p, axisV));

    /// <summary>Triangles of every outline, as triples of indices into <see cref="Points"/>.</summary>
    public List<int> Triangulate()
    {
        var result = new List<int>();
        var used = new bool[edges.Count];
        for (int start = 0; start < edges.Count; start++)
        {
            if (used[start]) continue;
            var loop = TraceLoop(start, used);
            if (loop.Count >= 3) EarClip(loop, result);
        }
        return result;
    }

    public IReadOnlyList<Vector3> Points => points;

    /// <summary>
    /// Edges have no direction, so either end may match. A chain that runs out of edges is returned
    /// as it stands, and EarClip joins its last point to its first.
    /// </summary>
    List<int> TraceLoop(int start, bool[] used)
    {
        var loop = new List<int> { edges[start].a };
        used[start] = true;
        int current = edges[start].b;
        while (current != loop[0])
        {
            loop.Add(current);
            int next = -1;
            for (int i = 0; i < edges.Count; i++)
            {
                if (used[i]) continue;
                if (edges[i].a == current) next = edges[i].b;
                else if (edges[i].b == current) next = edges[i].a;
                else continue;
                used[i] = true;
                break;
            }
            if (next < 0) break;
            current = next;
        }
        return loop;
    }

    void EarClip(List<int> loop, List<int> result)
    {
        if (SignedArea(loop) < 0f) loop.Reverse();
        // Bounds the search: once guard drops below the points left, each corner is clipped
        // unchecked. Five points start at 25; at guard 4 one is clipped, at guard 3 another,
        // leaving the final three.
        int guard = loop.Count * loop.Count;
        int i = 0;
        while (loop.Count > 3 && guard-- > 0)
        {
            int n = loop.Count;
            int prev = loop[(i + n - 1) % n], cur = loop[i % n], next = loop[(i + 1) % n];
            if (IsEar(loop, prev, cur, next) || guard < n)
            {
                result.Add(prev);
                result.Add(cur);
                result.Add(next);
                loop.RemoveAt(i % n);
            }
            else
            {
                i = (i + 1) % n;
            }
        }
        if (loop.Count == 3) result.AddRange(loop);
    }

    bool IsEar(List<int> loop, int prev, int cur, int next)
    {
        Vector2 a = Project(points[prev]), b = Project(points[cur]), c = Project(points[next]);
        // Rejects reflex and straight corners; what passes is counter-clockwise, as Inside
        // requires.
        if (Cross(b - a, c - b) <= 1e-9f) return false;
        for (int k = 0; k < loop.Count; k++)
        {
            int p = loop[k];
            if (p == prev || p == cur || p == next) continue;
            // A point on the triangle's border counts as inside and blocks the ear.
            if (Inside(Project(points[p]), a, b, c)) return false;
        }
        return true;
    }

    float SignedArea(List<int> loop)
    {
        float area = 0f;
        for (int i = 0; i < loop.Count; i++)
        {
            Vector2 a = Project(points[loop[i]]), b = Project(points[loop[(i + 1) % loop.Count]]);
            // Shoelace sum: the unit square taken counter-clockwise adds 0 + 1 + 1 + 0, giving
            // area 1.
            area += Cross(a, b);
        }
        return area / 2f;
    }

    static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f;

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    int Weld(Vector3 p)
    {
        for (int i = 0; i < points.Count; i++)
        {
            if (Vector3.DistanceSquared(points[i], p) < WeldDistance * WeldDistance) return i;
        }
        points.Add(p);
        return points.Count - 1;
    }
}
