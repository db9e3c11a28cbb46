using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Engine;

/// <summary>
/// One collision shape: its local definition, its world pose, and the world-space data derived
/// from both (refreshed whenever either changes, so queries never see a stale shape).
/// </summary>
internal sealed class Shape
{
    public readonly int id;
    public readonly ShapeKind kind;

    // Local definition.
    public Vector3 center;
    public float radius;
    public Vector3 size;
    public float height;
    /// <summary>Capsule axis in local space: 0 = X, 1 = Y, 2 = Z.</summary>
    public int direction = 1;
    public CollisionMesh? mesh;
    public bool convex;

    // Pose and filtering.
    public Vector3 position;
    public Quaternion rotation = Quaternion.Identity;
    public Vector3 scale = Vector3.One;
    public int layer;
    public bool isTrigger;
    public bool enabled = true;
    public object? userData;
    public Body? body;
    /// <summary>Listed in the trigger sweep, which keeps its order from step to step.</summary>
    public bool inSweep;
    /// <summary>The world's broad phase, told of the bounds each time they are worked out.</summary>
    public ShapeTree? tree;
    /// <summary>Triangle trees of removed mesh shapes, for a new mesh of the same triangles.</summary>
    public TriangleTreePool? spareTrees;

    // World data.
    public Vector3 worldCenter;
    public float worldRadius;
    public Vector3 half;
    /// <summary>A box's own axes in world space, worked out with its pose, so its contacts need no rotation.</summary>
    Vector3 axisX, axisY, axisZ;
    public Vector3 segA, segB;
    public Aabb bounds;
    public Vector3[] worldVertices = [];
    /// <summary>Per triangle, its unit normal in world space, worked out with the vertices.</summary>
    Vector3[] worldFaces = [];
    /// <summary>Per triangle, its world bounds, worked out with the vertices.</summary>
    Aabb[] worldTriangleBounds = [];
    TriangleBvh? bvh;
    CollisionMesh? seenMesh;
    int seenVersion = -1;
    int seenTopology = -1;

    public Shape(int id, ShapeKind kind)
    {
        this.id = id;
        this.kind = kind;
    }

    public bool Accepts(int layerMask, TriggerRule triggers) =>
        enabled && (layerMask & (1 << layer)) != 0 && (triggers == TriggerRule.Include || !isTrigger);

    public void Refresh()
    {
        Vector3 absScale = Vector3.Abs(scale);
        worldCenter = position + Vector3.Transform(center * scale, rotation);
        switch (kind)
        {
            case ShapeKind.Sphere:
                worldRadius = radius * MathF.Max(absScale.X, MathF.Max(absScale.Y, absScale.Z));
                bounds = Aabb.Around(worldCenter, new Vector3(worldRadius));
                break;
            case ShapeKind.Box:
                half = size * absScale * 0.5f;
                Matrix4x4 turn = Matrix4x4.CreateFromQuaternion(rotation);
                axisX = new Vector3(turn.M11, turn.M12, turn.M13);
                axisY = new Vector3(turn.M21, turn.M22, turn.M23);
                axisZ = new Vector3(turn.M31, turn.M32, turn.M33);
                bounds = Aabb.Around(worldCenter, BoxExtent(turn, half));
                break;
            case ShapeKind.Capsule:
                RefreshCapsule(absScale);
                break;
            case ShapeKind.Mesh:
                RefreshMesh();
                break;
        }
        tree?.Update(id, bounds);
    }

    static Vector3 BoxExtent(Quaternion rotation, Vector3 half) => BoxExtent(Matrix4x4.CreateFromQuaternion(rotation), half);

    static Vector3 BoxExtent(in Matrix4x4 m, Vector3 half) =>
        new(
            MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y + MathF.Abs(m.M31) * half.Z,
            MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z,
            MathF.Abs(m.M13) * half.X + MathF.Abs(m.M23) * half.Y + MathF.Abs(m.M33) * half.Z);

    void RefreshCapsule(Vector3 absScale)
    {
        float along = absScale[direction];
        float across = MathF.Max(absScale[(direction + 1) % 3], absScale[(direction + 2) % 3]);
        worldRadius = radius * across;
        float halfSegment = MathF.Max(height * along * 0.5f - worldRadius, 0f);
        Vector3 axis = Vector3.Zero;
        axis[direction] = 1f;
        axis = Vector3.Transform(axis, rotation);
        segA = worldCenter - axis * halfSegment;
        segB = worldCenter + axis * halfSegment;
        bounds = new Aabb(Vector3.Min(segA, segB) - new Vector3(worldRadius), Vector3.Max(segA, segB) + new Vector3(worldRadius));
    }

    void RefreshMesh()
    {
        if (mesh is null)
        {
            bounds = Aabb.Around(position, Vector3.Zero);
            return;
        }
        Vector3[] local = mesh.vertices;
        bool rebuild = seenMesh != mesh || seenTopology != mesh.topologyVersion || worldVertices.Length != local.Length;
        // New triangles: a spare tree built over them is refit, only failing that is a tree built;
        // the world arrays that came with it are taken where they fit.
        if (rebuild && (bvh is null || !bvh.Fits(mesh.triangles)) && spareTrees is not null && spareTrees.Take(mesh.triangles, out var spare))
        {
            GiveUp([], [], []);
            bvh = spare.Tree;
            TakeWorldArrays(spare, local.Length, mesh.triangles.Length / 3);
        }
        if (worldVertices.Length != local.Length) worldVertices = new Vector3[local.Length];
        Matrix4x4 toWorld = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        for (int i = 0; i < local.Length; i++) worldVertices[i] = Vector3.Transform(local[i], toWorld);
        RefreshFaces(mesh.triangles);
        bvh ??= new TriangleBvh();
        if (rebuild && !bvh.Fits(mesh.triangles)) bvh.Build(worldVertices, mesh.triangles);
        else bvh.Refit(worldVertices, mesh.triangles);
        seenMesh = mesh;
        seenTopology = mesh.topologyVersion;
        seenVersion = mesh.version;
        bounds = bvh.Bounds;
    }

    void RefreshFaces(int[] tris)
    {
        int count = tris.Length / 3;
        if (worldFaces.Length != count)
        {
            worldFaces = new Vector3[count];
            worldTriangleBounds = new Aabb[count];
        }
        for (int t = 0; t < count; t++)
        {
            Vector3 a = worldVertices[tris[3 * t]], b = worldVertices[tris[3 * t + 1]], c = worldVertices[tris[3 * t + 2]];
            worldFaces[t] = Geometry.SafeNormal(Vector3.Cross(b - a, c - a), Vector3.UnitY);
            worldTriangleBounds[t] = new Aabb(Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
        }
    }

    /// <summary>Hands the shape's triangle tree and its world arrays to the spares, as the shape goes; it keeps none of them.</summary>
    public void GiveUpTree()
    {
        GiveUp(worldVertices, worldFaces, worldTriangleBounds);
        worldVertices = [];
        worldFaces = [];
        worldTriangleBounds = [];
    }

    void GiveUp(Vector3[] vertices, Vector3[] faces, Aabb[] triangleBounds)
    {
        if (bvh is not null) spareTrees?.Keep(new TriangleTreePool.Spare(bvh, vertices, faces, triangleBounds));
        bvh = null;
    }

    /// <summary>Takes a spare's world arrays of the lengths this mesh needs; they are written over whole before use.</summary>
    void TakeWorldArrays(TriangleTreePool.Spare spare, int vertices, int triangles)
    {
        if (worldVertices.Length != vertices && spare.Vertices.Length == vertices) worldVertices = spare.Vertices;
        if (worldFaces.Length != triangles && spare.Faces.Length == triangles && spare.TriangleBounds.Length == triangles)
        {
            worldFaces = spare.Faces;
            worldTriangleBounds = spare.TriangleBounds;
        }
    }

    /// <summary>A deforming mesh changes without the shape being told; catch up before use.</summary>
    public void EnsureCurrent()
    {
        if (IsStale) Refresh();
    }

    public bool IsStale => kind == ShapeKind.Mesh && mesh is not null && mesh.version != seenVersion;

    // ---- Rays and sweeps ----------------------------------------------------------------------

    public bool Raycast(Vector3 o, Vector3 d, float maxDistance, out float t, out Vector3 normal)
    {
        normal = Vector3.Zero;
        bool hit;
        switch (kind)
        {
            case ShapeKind.Sphere:
                hit = Geometry.RaySphere(o, d, worldCenter, worldRadius, out t);
                if (hit) normal = Vector3.Normalize(o + d * t - worldCenter);
                break;
            case ShapeKind.Box:
                hit = Geometry.RayBox(o, d, worldCenter, rotation, half, out t, out normal);
                break;
            case ShapeKind.Capsule:
                hit = Geometry.RayCapsule(o, d, segA, segB, worldRadius, out t);
                if (hit) normal = CapsuleNormal(o + d * t);
                break;
            default:
                hit = RaycastMesh(o, d, maxDistance, out t, out normal);
                break;
        }
        return hit && t <= maxDistance;
    }

    Vector3 CapsuleNormal(Vector3 surface) =>
        Geometry.SafeNormal(surface - Geometry.ClosestOnSegment(surface, segA, segB), Vector3.UnitY);

    bool RaycastMesh(Vector3 o, Vector3 d, float maxDistance, out float t, out Vector3 normal)
    {
        normal = Vector3.Zero;
        t = 0f;
        if (mesh is null || bvh is null) return false;
        if (!bvh.Raycast(worldVertices, mesh.triangles, o, d, maxDistance, out t, out int triangle)) return false;
        normal = TriangleNormal(triangle);
        if (Vector3.Dot(normal, d) > 0f) normal = -normal;
        return true;
    }

    Vector3 TriangleNormal(int triangle)
    {
        int[] tris = mesh!.triangles;
        Vector3 a = worldVertices[tris[3 * triangle]], b = worldVertices[tris[3 * triangle + 1]], c = worldVertices[tris[3 * triangle + 2]];
        return Geometry.SafeNormal(Vector3.Cross(b - a, c - a), Vector3.UnitY);
    }

    void Triangle(int triangle, out Vector3 a, out Vector3 b, out Vector3 c)
    {
        int[] tris = mesh!.triangles;
        a = worldVertices[tris[3 * triangle]];
        b = worldVertices[tris[3 * triangle + 1]];
        c = worldVertices[tris[3 * triangle + 2]];
    }

    public bool SphereCast(Vector3 o, Vector3 d, float r, float maxDistance, List<int> scratch, out float t, out Vector3 normal)
    {
        normal = Vector3.Zero;
        bool hit;
        switch (kind)
        {
            case ShapeKind.Sphere:
                hit = Geometry.RaySphere(o, d, worldCenter, worldRadius + r, out t);
                if (hit) normal = Vector3.Normalize(o + d * t - worldCenter);
                break;
            case ShapeKind.Capsule:
                hit = Geometry.RayCapsule(o, d, segA, segB, worldRadius + r, out t);
                if (hit) normal = CapsuleNormal(o + d * t);
                break;
            case ShapeKind.Box:
                hit = Geometry.SweepSphere(o, d, r, maxDistance, new BoxPiece(worldCenter, rotation, half), out t, out normal);
                break;
            default:
                hit = SphereCastMesh(o, d, r, maxDistance, scratch, out t, out normal);
                break;
        }
        return hit && t <= maxDistance;
    }

    bool SphereCastMesh(Vector3 o, Vector3 d, float r, float maxDistance, List<int> scratch, out float t, out Vector3 normal)
    {
        t = maxDistance;
        normal = Vector3.Zero;
        if (mesh is null || bvh is null) return false;
        scratch.Clear();
        bvh.Overlapping(Aabb.Swept(o, d, maxDistance, r), scratch);
        bool any = false;
        for (int i = 0; i < scratch.Count; i++)
        {
            Triangle(scratch[i], out Vector3 a, out Vector3 b, out Vector3 c);
            if (Geometry.SweepSphere(o, d, r, t, new TrianglePiece(a, b, c), out float ti, out Vector3 ni) && ti < t)
            {
                t = ti;
                normal = ni;
                any = true;
            }
        }
        return any;
    }

    // ---- Closest points and overlaps ----------------------------------------------------------

    /// <summary>Nearest point of the shape to <paramref name="p"/>; p itself when inside a solid.</summary>
    public Vector3 ClosestPoint(Vector3 p, List<int> scratch, float searchRadius)
    {
        switch (kind)
        {
            case ShapeKind.Sphere:
                Vector3 offset = p - worldCenter;
                return offset.Length() <= worldRadius ? p : worldCenter + Geometry.SafeNormal(offset, Vector3.UnitY) * worldRadius;
            case ShapeKind.Box:
                return Geometry.ClosestOnBox(p, worldCenter, rotation, half);
            case ShapeKind.Capsule:
                Vector3 axisPoint = Geometry.ClosestOnSegment(p, segA, segB);
                Vector3 away = p - axisPoint;
                return away.Length() <= worldRadius ? p : axisPoint + Geometry.SafeNormal(away, Vector3.UnitY) * worldRadius;
            default:
                return ClosestOnMesh(p, scratch, searchRadius);
        }
    }

    Vector3 ClosestOnMesh(Vector3 p, List<int> scratch, float searchRadius)
    {
        if (mesh is null || bvh is null) return position;
        if (convex && InsideConvex(p)) return p;
        scratch.Clear();
        bvh.Overlapping(Aabb.Around(p, new Vector3(searchRadius)), scratch);
        Vector3 best = p + new Vector3(float.MaxValue);
        float bestDistance = float.MaxValue;
        for (int i = 0; i < scratch.Count; i++)
        {
            Triangle(scratch[i], out Vector3 a, out Vector3 b, out Vector3 c);
            Vector3 q = Geometry.ClosestOnTriangle(p, a, b, c);
            float dist = Vector3.DistanceSquared(p, q);
            if (dist < bestDistance)
            {
                bestDistance = dist;
                best = q;
            }
        }
        return best;
    }

    /// <summary>Assumes outward-wound triangles, as a closed convex mesh has.</summary>
    bool InsideConvex(Vector3 p)
    {
        int count = mesh!.TriangleCount;
        if (count == 0) return false;
        for (int i = 0; i < count; i++)
        {
            Triangle(i, out Vector3 a, out Vector3 b, out Vector3 c);
            if (Vector3.Dot(Vector3.Cross(b - a, c - a), p - a) > 0f) return false;
        }
        return true;
    }

    public bool OverlapsSphere(Vector3 c, float r, List<int> scratch)
    {
        if (kind != ShapeKind.Mesh) return Vector3.DistanceSquared(ClosestPoint(c, scratch, r), c) <= r * r;
        if (mesh is null || bvh is null) return false;
        if (convex && InsideConvex(c)) return true;
        scratch.Clear();
        bvh.Overlapping(Aabb.Around(c, new Vector3(r)), scratch);
        for (int i = 0; i < scratch.Count; i++)
        {
            Triangle(scratch[i], out Vector3 a, out Vector3 b, out Vector3 tc);
            if (Vector3.DistanceSquared(Geometry.ClosestOnTriangle(c, a, b, tc), c) <= r * r) return true;
        }
        return false;
    }

    public bool OverlapsCapsule(Vector3 a, Vector3 b, float r, List<int> scratch)
    {
        switch (kind)
        {
            case ShapeKind.Sphere:
                return Vector3.Distance(Geometry.ClosestOnSegment(worldCenter, a, b), worldCenter) <= r + worldRadius;
            case ShapeKind.Box:
                return Geometry.WithinAlongSegment(a, b, new BoxPiece(worldCenter, rotation, half), r);
            case ShapeKind.Capsule:
                return Geometry.SegmentSegmentDistance(a, b, segA, segB) <= r + worldRadius;
        }
        if (mesh is null || bvh is null) return false;
        if (convex && InsideConvex(a)) return true;
        scratch.Clear();
        bvh.Overlapping(new Aabb(Vector3.Min(a, b), Vector3.Max(a, b)).Expanded(r), scratch);
        for (int i = 0; i < scratch.Count; i++)
        {
            Triangle(scratch[i], out Vector3 ta, out Vector3 tb, out Vector3 tc);
            if (Geometry.SegmentTriangleDistance(a, b, ta, tb, tc) <= r) return true;
        }
        return false;
    }

    public bool OverlapsBox(Vector3 c, Quaternion r, Vector3 h, List<int> scratch)
    {
        switch (kind)
        {
            case ShapeKind.Sphere:
                return Vector3.Distance(Geometry.ClosestOnBox(worldCenter, c, r, h), worldCenter) <= worldRadius;
            case ShapeKind.Box:
                return Separation.BoxesOverlap(c, r, h, worldCenter, rotation, half);
            case ShapeKind.Capsule:
                return Geometry.WithinAlongSegment(segA, segB, new BoxPiece(c, r, h), worldRadius);
        }
        if (mesh is null || bvh is null) return false;
        if (convex && InsideConvex(c)) return true;
        scratch.Clear();
        bvh.Overlapping(Aabb.Around(c, BoxExtent(r, h)), scratch);
        for (int i = 0; i < scratch.Count; i++)
        {
            Triangle(scratch[i], out Vector3 ta, out Vector3 tb, out Vector3 tc);
            if (Separation.BoxTriangleOverlap(c, r, h, ta, tb, tc)) return true;
        }
        return false;
    }

    /// <summary>Shape against shape; two meshes never overlap (no mesh pair is ever needed).</summary>
    public static bool Overlaps(Shape a, Shape b, List<int> scratch)
    {
        if (a.kind == ShapeKind.Sphere) return b.OverlapsSphere(a.worldCenter, a.worldRadius, scratch);
        if (b.kind == ShapeKind.Sphere) return a.OverlapsSphere(b.worldCenter, b.worldRadius, scratch);
        if (a.kind == ShapeKind.Capsule) return b.OverlapsCapsule(a.segA, a.segB, a.worldRadius, scratch);
        if (b.kind == ShapeKind.Capsule) return a.OverlapsCapsule(b.segA, b.segB, b.worldRadius, scratch);
        if (a.kind == ShapeKind.Box) return b.OverlapsBox(a.worldCenter, a.rotation, a.half, scratch);
        if (b.kind == ShapeKind.Box) return a.OverlapsBox(b.worldCenter, b.rotation, b.half, scratch);
        return false;
    }

    // ---- Contacts for the solver --------------------------------------------------------------

    /// <summary>
    /// Contact of a body's sphere feature (centre p, radius r) with this shape, if the gap is at
    /// most <paramref name="margin"/>. The normal points from this shape towards the feature;
    /// <paramref name="inside"/> (the body's centre) says which side of a mesh the body is on.
    /// For a mesh, <paramref name="nearTriangles"/> holds what <see cref="FindNearTriangles"/> found for the body's features.
    /// </summary>
    public bool Contact(Vector3 p, float r, float margin, Vector3 inside, NearTriangles nearTriangles, out Vector3 normal, out float depth)
    {
        normal = Vector3.Zero;
        float gap;
        switch (kind)
        {
            case ShapeKind.Sphere:
                normal = Geometry.SafeNormal(p - worldCenter, Geometry.SafeNormal(inside - worldCenter, Vector3.UnitY));
                gap = Vector3.Distance(p, worldCenter) - worldRadius - r;
                break;
            case ShapeKind.Capsule:
                Vector3 axisPoint = Geometry.ClosestOnSegment(p, segA, segB);
                normal = Geometry.SafeNormal(p - axisPoint, Geometry.SafeNormal(inside - axisPoint, Vector3.UnitY));
                gap = Vector3.Distance(p, axisPoint) - worldRadius - r;
                break;
            case ShapeKind.Box:
                gap = BoxGap(p, r, out normal);
                break;
            default:
                return MeshContact(p, r, margin, inside, nearTriangles, out normal, out depth);
        }
        depth = -gap;
        return gap <= margin;
    }

    float BoxGap(Vector3 p, float r, out Vector3 normal)
    {
        Vector3 offset = p - worldCenter;
        Vector3 local = new(Vector3.Dot(offset, axisX), Vector3.Dot(offset, axisY), Vector3.Dot(offset, axisZ));
        Vector3 clamped = Vector3.Clamp(local, -half, half);
        if (clamped != local)
        {
            Vector3 away = local - clamped;
            float distance = away.Length();
            normal = BoxToWorld(away / distance);
            return distance - r;
        }
        // Inside: leave through the nearest face.
        Vector3 room = half - Vector3.Abs(local);
        int axis = room.X <= room.Y && room.X <= room.Z ? 0 : room.Y <= room.Z ? 1 : 2;
        Vector3 face = axis == 0 ? axisX : axis == 1 ? axisY : axisZ;
        normal = local[axis] >= 0f ? face : -face;
        return -room[axis] - r;
    }

    Vector3 BoxToWorld(Vector3 local) => axisX * local.X + axisY * local.Y + axisZ * local.Z;

    /// <summary>
    /// Where the triangles a feature can touch lie. A feature touches a triangle within its radius
    /// and the margin of it; sunk below a triangle's plane, it touches only a triangle holding its
    /// foot on that plane. The plane then parts the feature from the body's centre, so the foot
    /// lies in the ball with the feature and the centre at the ends of a diameter. The small slack
    /// covers the tolerance of the test for a point above a triangle's face, and rounding.
    /// </summary>
    const float ReachSlack = 1e-3f;

    readonly struct FeatureReach(Vector3 p, float r, float margin, Vector3 inside)
    {
        public readonly float touch = r + margin + ReachSlack;
        public readonly Vector3 sunkCentre = (p + inside) * 0.5f;
        public readonly float sunkRadius = 0.5f * Vector3.Distance(p, inside) + ReachSlack;

        public Aabb Bounds(Vector3 p)
        {
            Aabb box = Aabb.Around(p, new Vector3(touch));
            box.Encapsulate(Aabb.Around(sunkCentre, new Vector3(sunkRadius)));
            return box;
        }
    }

    /// <summary>The triangles any of a body's features could touch, in one walk of the triangle tree, into <paramref name="into"/>.</summary>
    public void FindNearTriangles(List<Vector4> features, float margin, Vector3 inside, NearTriangles into)
    {
        into.triangles.Clear();
        if (kind != ShapeKind.Mesh || bvh is null || features.Count == 0) return;
        Aabb reach = Aabb.Empty;
        for (int k = 0; k < features.Count; k++)
        {
            Vector3 p = new(features[k].X, features[k].Y, features[k].Z);
            reach.Encapsulate(new FeatureReach(p, features[k].W, margin, inside).Bounds(p));
        }
        bvh.Overlapping(reach, into.triangles);
        into.TakeBounds(worldTriangleBounds);
    }

    /// <summary>The deepest contact of a feature with the near triangles it may touch, a few triangles sifted at a time in their found order.</summary>
    bool MeshContact(Vector3 p, float r, float margin, Vector3 inside, NearTriangles near, out Vector3 normal, out float depth)
    {
        normal = Vector3.Zero;
        depth = float.MinValue;
        if (mesh is null || bvh is null) return false;
        var reach = new FeatureReach(p, r, margin, inside);
        float sink = Vector3.Distance(p, inside) + r;
        bool any = false;
        ReadOnlySpan<int> found = CollectionsMarshal.AsSpan(near.triangles);
        for (int from = 0; from < found.Length; from += Vector128<float>.Count)
        {
            uint may = near.Within(from, p, reach.touch) | near.Within(from, reach.sunkCentre, reach.sunkRadius);
            for (; may != 0; may &= may - 1)
            {
                int t = found[from + BitOperations.TrailingZeroCount(may)];
                if (TriangleContact(t, p, r, margin, inside, reach.touch, sink, out Vector3 n, out float gap) && -gap > depth)
                {
                    depth = -gap;
                    normal = n;
                    any = true;
                }
            }
        }
        return any;
    }

    /// <summary>A feature's contact with one triangle whose bounds lie within its reach, if the gap is at most the margin.</summary>
    bool TriangleContact(int t, Vector3 p, float r, float margin, Vector3 inside, float touch, float sink, out Vector3 normal, out float gap)
    {
        normal = Vector3.Zero;
        gap = 0f;
        int[] tris = mesh!.triangles;
        Vector3 a = worldVertices[tris[3 * t]];
        Vector3 face = worldFaces[t];
        if (Vector3.Dot(face, inside - a) < 0f) face = -face;
        float height = Vector3.Dot(p - a, face);
        // Farther above the plane than it reaches, the feature is farther still from the triangle.
        if (height > r + margin) return false;
        // Not sunk below the plane by more than it reaches, it touches only a triangle within
        // its reach: one whose bounds lie farther off lies beside it.
        if (height >= -touch && worldTriangleBounds[t].DistanceSquaredTo(p) > touch * touch) return false;
        Vector3 b = worldVertices[tris[3 * t + 1]], c = worldVertices[tris[3 * t + 2]];
        Vector3 q = Geometry.ClosestOnTriangle(p, a, b, c);
        if (Vector3.DistanceSquared(p - face * height, q) < 1e-8f)
        {
            if (height < -sink) return false;
            normal = face;
            gap = height - r;
        }
        else
        {
            Vector3 away = p - q;
            float distance = away.Length();
            if (distance < Geometry.Epsilon || Vector3.Dot(away, face) < 0f) return false;
            normal = away / distance;
            gap = distance - r;
        }
        return gap <= margin;
    }

    /// <summary>Sphere features standing for the solid when it is a body.</summary>
    public void Features(List<Vector4> features)
    {
        features.Clear();
        switch (kind)
        {
            case ShapeKind.Sphere:
                features.Add(new Vector4(worldCenter, worldRadius));
                break;
            case ShapeKind.Capsule:
                features.Add(new Vector4(segA, worldRadius));
                features.Add(new Vector4((segA + segB) * 0.5f, worldRadius));
                features.Add(new Vector4(segB, worldRadius));
                break;
            case ShapeKind.Box:
                for (int i = 0; i < 8; i++)
                {
                    Vector3 corner = new((i & 1) != 0 ? half.X : -half.X, (i & 2) != 0 ? half.Y : -half.Y, (i & 4) != 0 ? half.Z : -half.Z);
                    features.Add(new Vector4(worldCenter + BoxToWorld(corner), 0f));
                }
                features.Add(new Vector4(worldCenter, MathF.Min(half.X, MathF.Min(half.Y, half.Z))));
                break;
            default:
                for (int i = 0; i < worldVertices.Length; i++) features.Add(new Vector4(worldVertices[i], 0f));
                break;
        }
    }
}
