namespace Engine;

/// <summary>
/// The deterministic physics world: collision shapes and rigid bodies, known by integer handles.
/// <list type="bullet">
/// <item>Shapes: sphere, box, capsule, mesh (replaceable, optionally convex); each has a world
/// pose (position, rotation, scale), a layer 0-31, trigger and enabled flags and an owner object.</item>
/// <item>Queries: Raycast, RaycastAll, SphereCast, BoxCast, OverlapSphere, OverlapBox, CheckSphere,
/// each with a layer mask and a trigger rule; they always see the shapes as they are now.</item>
/// <item>Bodies: mass, gravity, kinematic, velocities, constraints, forces, continuous detection,
/// contacts with friction and a little bounce, sleeping.</item>
/// <item>Each <see cref="Step"/> reports trigger and collision pairs that started or ended.</item>
/// </list>
/// Needs nothing but System.Numerics. Everything runs in handle order on the calling thread, but for
/// the contact search of a big world: its bodies are searched side by side on a few worker threads
/// and their contacts gathered in body order, so the same inputs give the same results.
/// </summary>
public sealed partial class PhysicsWorld
{
    public const int AllLayers = ~0;

    readonly List<Shape?> shapes = [];
    /// <summary>Per handle, the layer bit of a shape that is switched on, else 0: queries skip the rest without touching them.</summary>
    readonly List<int> layerBits = [];
    readonly List<int> scratch = [];
    readonly ShapeTree tree = new();
    /// <summary>Handles a broad-phase query found, reused by every query.</summary>
    readonly List<int> nearby = [];
    readonly List<int> nearbyToWake = [];
    /// <summary>Mesh shapes, whose vertices may change without the world being told.</summary>
    readonly List<Shape> meshShapes = [];
    readonly TriangleTreePool spareTrees = new();
    /// <summary>
    /// Handles of removed shapes come free one step after the step that reported their pairs
    /// ending, so no report read after a step can name a newer shape by an older handle.
    /// </summary>
    readonly List<int> freeHandles = [];
    readonly List<int> releasedHandles = [];
    readonly List<int> retiringHandles = [];

    Shape Get(int shape) => shapes[shape] ?? throw new ArgumentException($"Shape {shape} was removed.", nameof(shape));

    /// <summary>The lowest free handle, so a long session that makes and destroys shapes keeps its list short.</summary>
    int NextHandle()
    {
        if (freeHandles.Count == 0) return shapes.Count;
        int lowest = 0;
        for (int i = 1; i < freeHandles.Count; i++)
            if (freeHandles[i] < freeHandles[lowest]) lowest = i;
        int handle = freeHandles[lowest];
        freeHandles.RemoveAt(lowest);
        return handle;
    }

    int Add(Shape shape)
    {
        if (shape.id == shapes.Count)
        {
            shapes.Add(shape);
            layerBits.Add(0);
        }
        else shapes[shape.id] = shape;
        if (shape.kind == ShapeKind.Mesh) meshShapes.Add(shape);
        NoteFilter(shape);
        shape.tree = tree;
        shape.spareTrees = spareTrees;
        shape.Refresh();
        return shape.id;
    }

    void NoteFilter(Shape s)
    {
        layerBits[s.id] = s.enabled ? 1 << s.layer : 0;
        tree.SetBits(s.id, layerBits[s.id]);
    }

    void AgeReleasedHandles()
    {
        freeHandles.AddRange(retiringHandles);
        retiringHandles.Clear();
        retiringHandles.AddRange(releasedHandles);
        releasedHandles.Clear();
    }

    // ---- Shapes -------------------------------------------------------------------------------

    public int AddSphere(float radius, Vector3 center = default) =>
        Add(new Shape(NextHandle(), ShapeKind.Sphere) { radius = radius, center = center });

    public int AddBox(Vector3 size, Vector3 center = default) =>
        Add(new Shape(NextHandle(), ShapeKind.Box) { size = size, center = center });

    /// <param name="direction">Axis the capsule lies along: 0 = X, 1 = Y, 2 = Z.</param>
    public int AddCapsule(float radius, float height, int direction = 1, Vector3 center = default) =>
        Add(new Shape(NextHandle(), ShapeKind.Capsule) { radius = radius, height = height, direction = direction, center = center });

    public int AddMesh(CollisionMesh? mesh, bool convex = false) =>
        Add(new Shape(NextHandle(), ShapeKind.Mesh) { mesh = mesh, convex = convex });

    /// <summary>Removes the shape and its body; pairs it was in end at the next step.</summary>
    public void Remove(int shape)
    {
        Shape s = Get(shape);
        if (s.body is not null) RemoveBody(shape);
        WakeAround(s.bounds);
        s.enabled = false;
        NoteFilter(s);
        shapes[shape] = null;
        s.tree = null;
        tree.Remove(shape);
        s.GiveUpTree();
        if (s.kind == ShapeKind.Mesh) meshShapes.Remove(s);
        releasedHandles.Add(shape);
    }

    public bool Exists(int shape) => shape >= 0 && shape < shapes.Count && shapes[shape] is not null;

    public ShapeKind GetKind(int shape) => Get(shape).kind;

    public void SetPose(int shape, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Shape s = Get(shape);
        Aabb before = s.bounds;
        s.position = position;
        s.rotation = Quaternion.Normalize(rotation);
        s.scale = scale;
        s.Refresh();
        s.body?.Wake();
        WakeAround(before);
        WakeAround(s.bounds);
    }

    /// <summary>Bodies resting on a shape that moved, vanished or changed must feel it.</summary>
    void WakeAround(in Aabb area)
    {
        Aabb reach = area.Expanded(SpeculativeMargin);
        tree.Overlapping(reach, AllLayers, nearbyToWake, everyShape: true);
        for (int i = 0; i < nearbyToWake.Count; i++)
        {
            Body? b = shapes[nearbyToWake[i]]?.body;
            if (b is not null && b.sleeping && reach.Overlaps(b.shape.bounds)) b.Wake();
        }
    }

    public Vector3 GetPosition(int shape) => Get(shape).position;

    public Quaternion GetRotation(int shape) => Get(shape).rotation;

    public void SetEnabled(int shape, bool enabled)
    {
        Shape s = Get(shape);
        if (s.enabled && !enabled) WakeAround(s.bounds);
        s.enabled = enabled;
        NoteFilter(s);
    }

    public bool IsEnabled(int shape) => Get(shape).enabled;

    public void SetTrigger(int shape, bool isTrigger) => Get(shape).isTrigger = isTrigger;

    public bool IsTrigger(int shape) => Get(shape).isTrigger;

    public void SetLayer(int shape, int layer)
    {
        if (layer < 0 || layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0-31.");
        Shape s = Get(shape);
        s.layer = layer;
        NoteFilter(s);
    }

    public int GetLayer(int shape) => Get(shape).layer;

    public void SetUserData(int shape, object? owner) => Get(shape).userData = owner;

    public object? GetUserData(int shape) => Get(shape).userData;

    public void SetMesh(int shape, CollisionMesh? mesh)
    {
        Shape s = Get(shape);
        if (s.kind != ShapeKind.Mesh) throw new InvalidOperationException("Only mesh shapes take a mesh.");
        WakeAround(s.bounds);
        s.mesh = mesh;
        s.Refresh();
    }

    public void SetConvex(int shape, bool convex) => Get(shape).convex = convex;

    /// <summary>Changes the local size: sphere radius, box size, capsule radius and height.</summary>
    public void SetDimensions(int shape, float radius, Vector3 size, float height, Vector3 center)
    {
        Shape s = Get(shape);
        s.radius = radius;
        s.size = size;
        s.height = height;
        s.center = center;
        s.Refresh();
    }

    /// <summary>Nearest point of the shape to <paramref name="point"/>; the point itself when inside a solid.</summary>
    public Vector3 ClosestPoint(int shape, Vector3 point)
    {
        Shape s = Get(shape);
        s.EnsureCurrent();
        return s.ClosestPoint(point, scratch, float.MaxValue);
    }

    /// <param name="direction">Axis a capsule lies along: 0 = X, 1 = Y, 2 = Z.</param>
    public void SetDirection(int shape, int direction)
    {
        Shape s = Get(shape);
        s.direction = direction;
        s.Refresh();
    }

    /// <summary>World bounds of the shape, as min and max corners.</summary>
    public (Vector3 min, Vector3 max) GetBounds(int shape)
    {
        Shape s = Get(shape);
        s.EnsureCurrent();
        return (s.bounds.Min, s.bounds.Max);
    }
}
