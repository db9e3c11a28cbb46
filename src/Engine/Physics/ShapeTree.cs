using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Engine;

/// <summary>
/// The broad phase: a balanced tree of loose boxes around the shapes' bounds, so a query visits
/// only the shapes near it. A leaf's box is the shape's bounds grown by a margin and is moved
/// only when the shape leaves it, so small motions cost nothing. Queries hand back handles
/// sorted, so whatever the tree's shape, callers see shapes in handle order and results do not
/// depend on the history of insertions. Each node knows the layers switched on beneath it, so a
/// query for some layers skips whole branches of others.
/// </summary>
internal sealed class ShapeTree
{
    const float Margin = 0.1f;
    /// <summary>How many times the area of every other leaf a leaf over them all must have to be kept apart from them in a rebuild.</summary>
    const float LoneLeafRatio = 4f;
    const int None = -1;
    /// <summary>How many slices of a range's spread of centres a rebuild weighs as places to split it.</summary>
    const int Bins = 16;

    struct Node
    {
        public Aabb Box;
        public int Parent;
        public int Left;
        public int Right;
        /// <summary>0 for a leaf.</summary>
        public int Height;
        /// <summary>Layer bits of the switched-on shapes beneath.</summary>
        public int Bits;
        /// <summary>The leaf's shape handle; for a free node, the next free node.</summary>
        public int Shape;
    }

    /// <summary>
    /// An inner node's two children as a walk along a ray reads them, in one 64-byte load:
    /// both lower corners, then both upper corners. The fourth lane of each lower corner holds
    /// the child (an inner node's index, or the complement of a leaf's shape handle, so a leaf
    /// is never loaded), that of each upper corner the child's layer bits.
    /// </summary>
    struct Pair
    {
        public Vector256<float> Lower;
        public Vector256<float> Upper;
    }

    Node[] nodes = new Node[16];
    /// <summary>Beside <see cref="nodes"/>: each inner node's <see cref="Pair"/>, kept up with every change below it.</summary>
    Pair[] pairs = new Pair[16];
    int root = None;
    int free = None;
    int used;
    int leafCount;
    /// <summary>Leaves placed or moved since the tree was last built anew.</summary>
    int moved;
    /// <summary>Per shape handle, its leaf, or <see cref="None"/>.</summary>
    readonly List<int> leafOf = [];
    /// <summary>Per shape handle, its layer bit when switched on, else 0.</summary>
    readonly List<int> bitsOf = [];
    int[] stack = new int[64];
    /// <summary>Beside <see cref="stack"/> in a walk along a ray: where the ray enters each node waiting.</summary>
    float[] entries = new float[64];
    /// <summary>The leaves while the tree is rebuilt, each with what the split weighs side by side; room for every leaf is made as it is placed.</summary>
    Gathered[] leaves = new Gathered[64];
    /// <summary>Per slice of a range's spread while it is split: the box around its leaves and how many there are.</summary>
    readonly Aabb[] binBoxes = new Aabb[Bins];
    readonly int[] binCounts = new int[Bins];
    /// <summary>Per place to split, the area of the box around every slice above it.</summary>
    readonly float[] aboveAreas = new float[Bins];

    /// <summary>A leaf as a rebuild sorts it: its box and the box's area, and its node, in half a cache line.</summary>
    struct Gathered
    {
        public Aabb Box;
        public float Area;
        public int Node;
        /// <summary>Twice the box's centre: the split only compares centres, and this saves a product.</summary>
        public readonly Vector128<float> Doubled => Box.Min.AsVector128() + Box.Max.AsVector128();
    }

    /// <summary>Places the shape or moves its leaf if its bounds left the loose box.</summary>
    public void Update(int shape, in Aabb bounds)
    {
        Grow(shape);
        int leaf = leafOf[shape];
        if (leaf != None)
        {
            if (Contains(nodes[leaf].Box, bounds)) return;
            Detach(leaf);
        }
        else
        {
            leafCount++;
            if (leafCount > leaves.Length) Array.Resize(ref leaves, 2 * leafCount);
            leaf = Allocate();
            leafOf[shape] = leaf;
            nodes[leaf].Shape = shape;
            nodes[leaf].Height = 0;
            nodes[leaf].Bits = bitsOf[shape];
            nodes[leaf].Left = nodes[leaf].Right = None;
        }
        nodes[leaf].Box = bounds.Expanded(Margin);
        Attach(leaf);
        moved++;
    }

    /// <summary>The shape's layer bit, 0 while it is switched off.</summary>
    public void SetBits(int shape, int bits)
    {
        Grow(shape);
        bitsOf[shape] = bits;
        int index = leafOf[shape];
        if (index == None) return;
        nodes[index].Bits = bits;
        for (index = nodes[index].Parent; index != None; index = nodes[index].Parent)
        {
            nodes[index].Bits = nodes[nodes[index].Left].Bits | nodes[nodes[index].Right].Bits;
            Mirror(index);
        }
    }

    void Grow(int shape)
    {
        while (leafOf.Count <= shape)
        {
            leafOf.Add(None);
            bitsOf.Add(0);
        }
    }

    public void Remove(int shape)
    {
        if (shape >= leafOf.Count || leafOf[shape] == None) return;
        int leaf = leafOf[shape];
        Detach(leaf);
        Release(leaf);
        leafCount--;
        leafOf[shape] = None;
        bitsOf[shape] = 0;
    }

    /// <summary>
    /// Handles of the shapes whose loose boxes touch <paramref name="box"/>, sorted, into
    /// <paramref name="results"/>: those switched on in <paramref name="layerMask"/>, or with
    /// <paramref name="everyShape"/> all of them, switched on or not.
    /// </summary>
    public void Overlapping(in Aabb box, int layerMask, List<int> results, bool everyShape = false) =>
        Overlapping(box, layerMask, results, ref stack, everyShape);

    /// <summary>The same, walking with the caller's own <paramref name="walk"/>, so threads can query the tree side by side while it stands still.</summary>
    public void Overlapping(in Aabb box, int layerMask, List<int> results, ref int[] walk, bool everyShape = false)
    {
        results.Clear();
        if (root == None) return;
        int top = 0;
        walk[top++] = root;
        while (top > 0)
        {
            int index = walk[--top];
            ref Node n = ref nodes[index];
            if (!everyShape && (n.Bits & layerMask) == 0 || !n.Box.Overlaps(box)) continue;
            if (n.Height == 0) results.Add(n.Shape);
            else top = PushChildren(ref walk, top, n);
        }
        results.Sort();
    }

    /// <summary>Handles of the shapes whose loose boxes the ray enters within <paramref name="maxDistance"/>, sorted.</summary>
    public void AlongRay(in RayProbe probe, float maxDistance, int layerMask, List<int> results)
    {
        results.Clear();
        if (root == None) return;
        int top = 0;
        stack[top++] = root;
        while (top > 0)
        {
            int index = stack[--top];
            ref Node n = ref nodes[index];
            if ((n.Bits & layerMask) == 0 || !probe.Hits(n.Box, maxDistance)) continue;
            if (n.Height == 0) results.Add(n.Shape);
            else top = PushChildren(top, n);
        }
        results.Sort();
    }

    /// <summary>
    /// Visits the shapes whose loose boxes, grown by the probe's radius, its ray enters within the
    /// limit, the nearest box first (both children of a node are tested at once, see
    /// <see cref="RayProbe"/>). <paramref name="visit"/> tests a shape against the
    /// current limit and hands back the new one, so no box entered beyond the nearest hit so far
    /// is ever opened. A shape's own hit can be no nearer than its box, so nothing is missed.
    /// </summary>
    public void NearestAlongRay(in RayProbe probe, float maxDistance, int layerMask, Func<int, float, float> visit)
    {
        if (root == None) return;
        // A box the ray misses enters at infinity, so an endless ray's limit is held just short of it.
        float limit = MathF.Min(maxDistance, float.MaxValue);
        // At most one node of each level below the root waits at a time.
        int levels = nodes[root].Height + 1;
        if (stack.Length < levels) Array.Resize(ref stack, 2 * levels);
        if (entries.Length < levels) Array.Resize(ref entries, 2 * levels);
        int[] waiting = stack;
        float[] waitingEntries = entries;
        int child = ChildCode(root), top = 0;
        float entry = (nodes[root].Bits & layerMask) == 0 ? float.PositiveInfinity : probe.Entry(nodes[root].Box, limit);
        while (true)
        {
            if (entry <= limit)
            {
                if (child < 0)
                {
                    limit = visit(~child, limit);
                }
                else
                {
                    ref Pair pair = ref pairs[child];
                    probe.EntriesOfCorners(pair.Lower, pair.Upper, limit, out float leftEntry, out float rightEntry);
                    Vector256<int> codes = pair.Lower.AsInt32(), bits = pair.Upper.AsInt32();
                    if ((bits.GetElement(3) & layerMask) == 0) leftEntry = float.PositiveInfinity;
                    if ((bits.GetElement(7) & layerMask) == 0) rightEntry = float.PositiveInfinity;
                    // The nearer child is opened straight away, the farther one waits.
                    int near = codes.GetElement(3), far = codes.GetElement(7);
                    float farEntry = rightEntry;
                    entry = leftEntry;
                    if (rightEntry < leftEntry)
                    {
                        (near, far) = (far, near);
                        (entry, farEntry) = (rightEntry, leftEntry);
                    }
                    if (farEntry <= limit)
                    {
                        waiting[top] = far;
                        waitingEntries[top++] = farEntry;
                    }
                    child = near;
                    continue;
                }
            }
            if (top == 0) return;
            child = waiting[--top];
            entry = waitingEntries[top];
        }
    }

    /// <summary>How a <see cref="Pair"/> names a child: an inner node by its index, a leaf by the complement of its shape handle.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    int ChildCode(int index) => nodes[index].Height == 0 ? ~nodes[index].Shape : index;

    /// <summary>Writes the inner node's <see cref="Pair"/> from its children as they stand.</summary>
    void Mirror(int index)
    {
        ref Node n = ref nodes[index];
        ref Node left = ref nodes[n.Left];
        ref Node right = ref nodes[n.Right];
        ref Pair pair = ref pairs[index];
        pair.Lower = Vector256.Create(WithFourth(left.Box.Min, ChildCode(n.Left)), WithFourth(right.Box.Min, ChildCode(n.Right)));
        pair.Upper = Vector256.Create(WithFourth(left.Box.Max, left.Bits), WithFourth(right.Box.Max, right.Bits));
    }

    static Vector128<float> WithFourth(Vector3 corner, int fourth) => corner.AsVector128().AsInt32().WithElement(3, fourth).AsSingle();

    /// <summary>Rebuilds the tree once as many leaves have moved since the last build as half the leaves there are.</summary>
    public void Tidy()
    {
        if (2 * moved >= leafCount) Rebuild();
    }

    /// <summary>
    /// Builds the tree anew from its leaves, top down, each range split across the widest axis of
    /// its leaves' centres where the two sides' areas, each weighed by its leaves, add up least, so
    /// a query opens as few boxes as it can. Leaves moved one at a time can leave wide,
    /// overlapping inner boxes that every query has to open; this puts them back in order.
    /// </summary>
    void Rebuild()
    {
        moved = 0;
        if (root == None) return;
        int count = 0;
        int top = 0;
        stack[top++] = root;
        while (top > 0)
        {
            int index = stack[--top];
            ref Node n = ref nodes[index];
            if (n.Height == 0)
            {
                leaves[count++] = new Gathered { Box = n.Box, Area = Area(n.Box), Node = index };
                continue;
            }
            top = PushChildren(top, n);
            Release(index);
        }
        root = BuildRange(0, count);
        nodes[root].Parent = None;
    }

    int BuildRange(int start, int count)
    {
        if (count == 1) return leaves[start].Node;
        int end = start + count;
        Vector128<float> low = leaves[start].Doubled, high = low;
        int largest = start;
        float largestArea = leaves[start].Area, runnerUp = 0f;
        for (int i = start + 1; i < end; i++)
        {
            ref Gathered g = ref leaves[i];
            Vector128<float> c = g.Doubled;
            low = Vector128.MinNative(low, c);
            high = Vector128.MaxNative(high, c);
            if (g.Area > largestArea)
            {
                runnerUp = largestArea;
                largest = i;
                largestArea = g.Area;
            }
            else runnerUp = MathF.Max(runnerUp, g.Area);
        }
        var spread = new Aabb(low.AsVector3(), high.AsVector3());
        var centres = new Aabb(spread.Min * 0.5f, spread.Max * 0.5f);
        int left, right;
        if (largestArea >= LoneLeafRatio * runnerUp && Contains(leaves[largest].Box, centres))
        {
            // A shape far wider than the others and over all of them (the dough under its pieces)
            // sits beside them, so its box does not widen every node on the way down to the small ones.
            (leaves[start], leaves[largest]) = (leaves[largest], leaves[start]);
            left = leaves[start].Node;
            right = BuildRange(start + 1, count - 1);
        }
        else
        {
            Vector3 extent = spread.Max - spread.Min;
            int axis = extent.X >= extent.Y && extent.X >= extent.Z ? 0 : extent.Y >= extent.Z ? 1 : 2;
            int leftCount = SplitByArea(start, count, axis, spread.Min[axis], extent[axis]);
            left = BuildRange(start, leftCount);
            right = BuildRange(start + leftCount, count - leftCount);
        }
        int parent = Allocate();
        nodes[parent] = new Node
        {
            Parent = None, Left = left, Right = right, Height = 1 + Math.Max(nodes[left].Height, nodes[right].Height),
            Box = Union(nodes[left].Box, nodes[right].Box), Bits = nodes[left].Bits | nodes[right].Bits, Shape = None,
        };
        nodes[left].Parent = parent;
        nodes[right].Parent = parent;
        Mirror(parent);
        return parent;
    }

    /// <summary>
    /// Orders the range's leaves into two sides and hands back how many go first. The centres are
    /// dropped into slices along the axis; of the places between slices, the one whose sides'
    /// areas times their leaf counts add up least is taken. The lowest centre falls in the first
    /// slice and the highest in the last, so every place has leaves on both sides. Only where every
    /// centre lies at one place is the range simply halved (and two leaves have but one way to part).
    /// </summary>
    int SplitByArea(int start, int count, int axisIndex, float low, float width)
    {
        // The axis in every lane, so one shuffle picks a centre's coordinate along it.
        var axis = Vector128.Create(axisIndex);
        if (count == 2 || !(width > 0f)) return count / 2;
        // A range of no more leaves than there are slices is split at the middle of its spread:
        // weighing places there buys little and would cost the rebuild most of its time.
        if (count <= Bins) return Partition(start, start + count, axis, low, 2f / width, 2, 1);
        int end = start + count;
        float scale = Bins / width;
        var empty = Aabb.Empty;
        for (int b = 0; b < Bins; b++)
        {
            binBoxes[b] = empty;
            binCounts[b] = 0;
        }
        for (int i = start; i < end; i++)
        {
            ref Gathered g = ref leaves[i];
            int b = Slice(g.Doubled, axis, low, scale, Bins);
            Encapsulate(ref binBoxes[b], g.Box);
            binCounts[b]++;
        }
        Aabb above = empty;
        for (int b = Bins - 1; b > 0; b--)
        {
            Encapsulate(ref above, binBoxes[b]);
            aboveAreas[b] = Area(above);
        }
        Aabb below = empty;
        int belowCount = 0, split = 1;
        float bestCost = float.PositiveInfinity;
        for (int b = 1; b < Bins; b++)
        {
            Encapsulate(ref below, binBoxes[b - 1]);
            belowCount += binCounts[b - 1];
            float cost = Area(below) * belowCount + aboveAreas[b] * (count - belowCount);
            if (cost < bestCost)
            {
                bestCost = cost;
                split = b;
            }
        }
        return Partition(start, end, axis, low, scale, Bins, split);
    }

    /// <summary>Swaps the leaves of the slices below <paramref name="split"/> to the front of the range and hands back how many there are.</summary>
    int Partition(int start, int end, Vector128<int> axis, float low, float scale, int bins, int split)
    {
        int front = start;
        for (int i = start; i < end; i++)
        {
            if (Slice(leaves[i].Doubled, axis, low, scale, bins) >= split) continue;
            (leaves[front], leaves[i]) = (leaves[i], leaves[front]);
            front++;
        }
        return front - start;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static int Slice(Vector128<float> doubled, Vector128<int> axis, float low, float scale, int bins) => Math.Min(bins - 1, (int)((Vector128.Shuffle(doubled, axis).ToScalar() - low) * scale));

    /// <summary>Grows <paramref name="box"/> over <paramref name="other"/>; nothing here is NaN, so the processor's own min and max serve.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void Encapsulate(ref Aabb box, in Aabb other)
    {
        box.Min = Vector128.MinNative(box.Min.AsVector128(), other.Min.AsVector128()).AsVector3();
        box.Max = Vector128.MaxNative(box.Max.AsVector128(), other.Max.AsVector128()).AsVector3();
    }

    int PushChildren(int top, in Node n) => PushChildren(ref stack, top, n);

    static int PushChildren(ref int[] stack, int top, in Node n)
    {
        if (top + 2 > stack.Length) Array.Resize(ref stack, stack.Length * 2);
        stack[top++] = n.Left;
        stack[top++] = n.Right;
        return top;
    }

    static bool Contains(in Aabb outer, in Aabb inner) =>
        outer.Min.X <= inner.Min.X && outer.Min.Y <= inner.Min.Y && outer.Min.Z <= inner.Min.Z &&
        outer.Max.X >= inner.Max.X && outer.Max.Y >= inner.Max.Y && outer.Max.Z >= inner.Max.Z;

    static float Area(in Aabb b)
    {
        Vector3 e = b.Max - b.Min;
        return e.X * e.Y + e.Y * e.Z + e.Z * e.X;
    }

    static Aabb Union(in Aabb a, in Aabb b) => new(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max));

    int Allocate()
    {
        if (free != None)
        {
            int index = free;
            free = nodes[index].Shape;
            return index;
        }
        if (used == nodes.Length)
        {
            Array.Resize(ref nodes, nodes.Length * 2);
            Array.Resize(ref pairs, nodes.Length);
        }
        return used++;
    }

    void Release(int index)
    {
        nodes[index].Shape = free;
        nodes[index].Height = -1;
        free = index;
    }

    /// <summary>Inserts a leaf beside the node whose growth it costs least, then rebalances upwards.</summary>
    void Attach(int leaf)
    {
        nodes[leaf].Parent = None;
        if (root == None)
        {
            root = leaf;
            return;
        }
        Aabb box = nodes[leaf].Box;
        int index = root;
        while (nodes[index].Height > 0)
        {
            ref Node n = ref nodes[index];
            float area = Area(n.Box);
            float combined = Area(Union(n.Box, box));
            float here = 2f * combined;
            float inherited = 2f * (combined - area);
            float left = DescendCost(n.Left, box, inherited);
            float right = DescendCost(n.Right, box, inherited);
            if (here < left && here < right) break;
            index = left <= right ? n.Left : n.Right;
        }
        int sibling = index;
        int oldParent = nodes[sibling].Parent;
        int parent = Allocate();
        nodes[parent] = new Node
        {
            Parent = oldParent, Left = sibling, Right = leaf, Height = nodes[sibling].Height + 1,
            Box = Union(box, nodes[sibling].Box), Bits = nodes[sibling].Bits | nodes[leaf].Bits, Shape = None,
        };
        nodes[sibling].Parent = parent;
        nodes[leaf].Parent = parent;
        if (oldParent == None) root = parent;
        else if (nodes[oldParent].Left == sibling) nodes[oldParent].Left = parent;
        else nodes[oldParent].Right = parent;
        Refit(parent);
    }

    float DescendCost(int child, in Aabb box, float inherited)
    {
        Aabb grown = Union(box, nodes[child].Box);
        float cost = nodes[child].Height == 0 ? Area(grown) : Area(grown) - Area(nodes[child].Box);
        return cost + inherited;
    }

    void Detach(int leaf)
    {
        if (leaf == root)
        {
            root = None;
            return;
        }
        int parent = nodes[leaf].Parent;
        int grand = nodes[parent].Parent;
        int sibling = nodes[parent].Left == leaf ? nodes[parent].Right : nodes[parent].Left;
        if (grand == None)
        {
            root = sibling;
            nodes[sibling].Parent = None;
        }
        else
        {
            if (nodes[grand].Left == parent) nodes[grand].Left = sibling;
            else nodes[grand].Right = sibling;
            nodes[sibling].Parent = grand;
            Refit(grand);
        }
        Release(parent);
    }

    /// <summary>Walks up from <paramref name="index"/>, rotating where one side grew too tall and refitting boxes and heights.</summary>
    void Refit(int index)
    {
        while (index != None)
        {
            index = Balance(index);
            ref Node n = ref nodes[index];
            n.Height = 1 + Math.Max(nodes[n.Left].Height, nodes[n.Right].Height);
            n.Box = Union(nodes[n.Left].Box, nodes[n.Right].Box);
            n.Bits = nodes[n.Left].Bits | nodes[n.Right].Bits;
            Mirror(index);
            index = n.Parent;
        }
    }

    /// <summary>One rotation that lifts the taller grandchild when the children's heights differ by more than one.</summary>
    int Balance(int a)
    {
        ref Node na = ref nodes[a];
        if (na.Height < 2) return a;
        int b = na.Left, c = na.Right;
        int balance = nodes[c].Height - nodes[b].Height;
        if (balance > 1) return Rotate(a, c, b, rightHeavy: true);
        if (balance < -1) return Rotate(a, b, c, rightHeavy: false);
        return a;
    }

    /// <summary>Lifts <paramref name="up"/> into <paramref name="a"/>'s place; a keeps <paramref name="stay"/> and up's shorter child.</summary>
    int Rotate(int a, int up, int stay, bool rightHeavy)
    {
        int f = nodes[up].Left, g = nodes[up].Right;
        int parent = nodes[a].Parent;
        nodes[up].Left = a;
        nodes[up].Parent = parent;
        nodes[a].Parent = up;
        if (parent == None) root = up;
        else if (nodes[parent].Left == a) nodes[parent].Left = up;
        else nodes[parent].Right = up;
        int taller = nodes[f].Height > nodes[g].Height ? f : g;
        int shorter = taller == f ? g : f;
        nodes[up].Right = taller;
        if (rightHeavy) nodes[a].Right = shorter;
        else nodes[a].Left = shorter;
        nodes[shorter].Parent = a;
        nodes[a].Box = Union(nodes[stay].Box, nodes[shorter].Box);
        nodes[a].Height = 1 + Math.Max(nodes[stay].Height, nodes[shorter].Height);
        nodes[a].Bits = nodes[stay].Bits | nodes[shorter].Bits;
        Mirror(a);
        return up;
    }
}
