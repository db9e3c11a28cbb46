namespace Engine;

/// <summary>
/// Bounding volume tree over a mesh's triangles. Built once per topology by median splits; when
/// only the vertices move it is refit bottom-up, which keeps a deforming mesh cheap. It remembers
/// the triangles it was built over, so a new mesh of the same triangles (the next pizza's dough)
/// can take it over and refit it instead of building another.
/// </summary>
internal sealed class TriangleBvh
{
    const int LeafSize = 4;
    const int StackSize = 64;

    struct Node
    {
        public Aabb Bounds;
        /// <summary>Leaf: first slot in <see cref="order"/>; inner: index of the right child.</summary>
        public int Start;
        /// <summary>Triangles in a leaf; 0 for an inner node, whose left child follows it.</summary>
        public int Count;
    }

    Node[] nodes = [];
    int nodeCount;
    int[] order = [];
    float[] keys = [];
    Vector3[] centroids = [];
    int[] builtOver = [];

    /// <summary>Built over exactly these triangles, so refitting it suits a mesh that has them.</summary>
    public bool Fits(int[] tris) => tris.AsSpan().SequenceEqual(builtOver);

    public void Build(Vector3[] v, int[] tris)
    {
        if (builtOver.Length != tris.Length) builtOver = new int[tris.Length];
        tris.CopyTo(builtOver, 0);
        int count = tris.Length / 3;
        if (order.Length != count)
        {
            order = new int[count];
            keys = new float[count];
            centroids = new Vector3[count];
            nodes = new Node[Math.Max(1, 2 * count)];
        }
        for (int i = 0; i < count; i++)
        {
            order[i] = i;
            centroids[i] = (v[tris[3 * i]] + v[tris[3 * i + 1]] + v[tris[3 * i + 2]]) / 3f;
        }
        nodeCount = 0;
        if (count > 0) BuildNode(v, tris, 0, count);
    }

    int BuildNode(Vector3[] v, int[] tris, int start, int count)
    {
        int index = nodeCount++;
        Aabb centreBounds = Aabb.Empty;
        for (int i = start; i < start + count; i++) centreBounds.Encapsulate(centroids[order[i]]);
        if (count <= LeafSize)
        {
            nodes[index] = new Node { Start = start, Count = count, Bounds = LeafBounds(v, tris, start, count) };
            return index;
        }
        Vector3 extent = centreBounds.Max - centreBounds.Min;
        int axis = extent.X >= extent.Y && extent.X >= extent.Z ? 0 : extent.Y >= extent.Z ? 1 : 2;
        for (int i = start; i < start + count; i++) keys[i] = centroids[order[i]][axis];
        Array.Sort(keys, order, start, count);
        int half = count / 2;
        BuildNode(v, tris, start, half);
        int right = BuildNode(v, tris, start + half, count - half);
        nodes[index] = new Node { Start = right, Count = 0, Bounds = Union(index + 1, right) };
        return index;
    }

    Aabb LeafBounds(Vector3[] v, int[] tris, int start, int count)
    {
        Aabb b = Aabb.Empty;
        for (int i = start; i < start + count; i++)
        {
            int t = 3 * order[i];
            b.Encapsulate(v[tris[t]]);
            b.Encapsulate(v[tris[t + 1]]);
            b.Encapsulate(v[tris[t + 2]]);
        }
        return b;
    }

    Aabb Union(int left, int right)
    {
        Aabb b = nodes[left].Bounds;
        b.Encapsulate(nodes[right].Bounds);
        return b;
    }

    /// <summary>Children come after their parent, so a reverse sweep sees children first.</summary>
    public void Refit(Vector3[] v, int[] tris)
    {
        for (int i = nodeCount - 1; i >= 0; i--)
        {
            ref Node n = ref nodes[i];
            n.Bounds = n.Count > 0 ? LeafBounds(v, tris, n.Start, n.Count) : Union(i + 1, n.Start);
        }
    }

    public Aabb Bounds => nodeCount > 0 ? nodes[0].Bounds : new Aabb(Vector3.Zero, Vector3.Zero);

    /// <summary>Appends the triangles whose bounds touch <paramref name="box"/>, in tree order.</summary>
    public void Overlapping(in Aabb box, List<int> result)
    {
        if (nodeCount == 0) return;
        Span<int> stack = stackalloc int[StackSize];
        int top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            int index = stack[--top];
            ref Node n = ref nodes[index];
            if (!n.Bounds.Overlaps(box)) continue;
            if (n.Count > 0)
            {
                for (int i = n.Start; i < n.Start + n.Count; i++) result.Add(order[i]);
                continue;
            }
            stack[top++] = n.Start;
            stack[top++] = index + 1;
        }
    }

    /// <summary>
    /// Nearest triangle along the ray within <paramref name="maxDistance"/>; of equal ones the
    /// lowest. The walk opens the nearer child of each node first and passes over every box the
    /// ray enters beyond the nearest hit so far.
    /// </summary>
    public bool Raycast(Vector3[] v, int[] tris, Vector3 o, Vector3 d, float maxDistance, out float distance, out int triangle)
    {
        // A box the ray misses enters at infinity, so an endless ray's limit is held just short of it.
        distance = MathF.Min(maxDistance, float.MaxValue);
        triangle = -1;
        if (nodeCount == 0) return false;
        var probe = new RayProbe(o, d, 0f);
        Span<int> stack = stackalloc int[StackSize];
        Span<float> entries = stackalloc float[StackSize];
        int index = 0, top = 0;
        float entry = probe.Entry(nodes[0].Bounds, distance);
        while (true)
        {
            if (entry <= distance)
            {
                ref Node n = ref nodes[index];
                if (n.Count == 0)
                {
                    int near = index + 1, far = n.Start;
                    probe.Entries(nodes[near].Bounds, nodes[far].Bounds, distance, out float nearEntry, out float farEntry);
                    if (farEntry < nearEntry)
                    {
                        (near, far) = (far, near);
                        (nearEntry, farEntry) = (farEntry, nearEntry);
                    }
                    if (farEntry <= distance)
                    {
                        stack[top] = far;
                        entries[top++] = farEntry;
                    }
                    index = near;
                    entry = nearEntry;
                    continue;
                }
                for (int i = n.Start; i < n.Start + n.Count; i++)
                {
                    int t = 3 * order[i];
                    if (Geometry.RayTriangle(o, d, v[tris[t]], v[tris[t + 1]], v[tris[t + 2]], out float hit) && hit <= distance
                        && (hit < distance || order[i] < triangle))
                    {
                        distance = hit;
                        triangle = order[i];
                    }
                }
            }
            if (top == 0) return triangle >= 0;
            index = stack[--top];
            entry = entries[top];
        }
    }
}
