namespace Engine;

/// <summary>
/// Physics on engine objects, over one deterministic <see cref="PhysicsWorld"/>.
/// <list type="bullet">
/// <item>Colliders (<see cref="SphereCollider"/>, <see cref="BoxCollider"/>, <see cref="CapsuleCollider"/>,
/// <see cref="MeshCollider"/>) and <see cref="Rigidbody"/> components register themselves; layers
/// and tags are their objects'; <see cref="LayerMask"/> names the layers.</item>
/// <item>Queries (Raycast, RaycastAll, SphereCast, BoxCast, OverlapSphere, OverlapBox, CheckSphere,
/// with NonAlloc forms) first push what moved, so they see every change made before them.</item>
/// <item>Frame step 5: fixed steps on scaled time, each followed by the write-back of body poses to
/// transforms and by OnTriggerEnter / OnTriggerExit / OnCollisionEnter on the behaviours of both
/// objects (and of the rigid body's object for a child collider), in the world's order.</item>
/// </list>
/// Needs the core (objects, lifecycle, time) and the world in this folder.
/// </summary>
public static partial class Physics
{
    public const int AllLayers = ~0;
    public const int DefaultRaycastLayers = ~(1 << LayerMask.IgnoreRaycastLayer);
    /// <summary>A frame longer than this many fixed steps lets the rest go, so a slow frame cannot snowball.</summary>
    const int MaxStepsPerFrame = 4;

    static readonly List<Collider> colliders = [];
    /// <summary>Colliders whose shape reads outside data (meshes), looked at before every query.</summary>
    static readonly List<Collider> outsideData = [];
    static int seenTransforms = -1;
    static int seenLayers = -1;
    static readonly List<Rigidbody> bodies = [];
    static float accumulated;

    internal static PhysicsWorld World { get; private set; } = new();

    public static Vector3 gravity
    {
        get => World.gravity;
        set => World.gravity = value;
    }

    /// <summary>Whether queries asked with <see cref="QueryTriggerInteraction.UseGlobal"/> see triggers.</summary>
    public static bool queriesHitTriggers { get; set; } = true;

    /// <summary>Seconds of one physics step.</summary>
    public static float fixedDeltaTime
    {
        get => World.FixedDeltaTime;
        set => World.FixedDeltaTime = value;
    }

    internal static void Register(Collider collider)
    {
        colliders.Add(collider);
        if (collider is MeshCollider) outsideData.Add(collider);
    }

    internal static void Unregister(Collider collider)
    {
        colliders.Remove(collider);
        outsideData.Remove(collider);
    }

    internal static void AddBody(Rigidbody body) => bodies.Add(body);

    internal static void RemoveBody(Rigidbody body) => bodies.Remove(body);

    /// <summary>Pushes poses, layers and meshes that changed since the last look; poses and layers only when some moved.</summary>
    internal static void SyncBeforeQuery()
    {
        if (Transform.AnyWorldVersion != seenTransforms || GameObject.LayerVersion != seenLayers)
        {
            for (int i = 0; i < colliders.Count; i++)
                if (colliders[i].EnableNotified) colliders[i].Sync();
            seenTransforms = Transform.AnyWorldVersion;
            seenLayers = GameObject.LayerVersion;
        }
        for (int i = 0; i < outsideData.Count; i++)
            if (outsideData[i].EnableNotified) outsideData[i].RefreshShape();
    }

    /// <summary>Frame step 5.</summary>
    internal static void RunFrame()
    {
        float step = World.FixedDeltaTime;
        accumulated += Time.deltaTime;
        int steps = 0;
        while (accumulated >= step && steps < MaxStepsPerFrame)
        {
            accumulated -= step;
            steps++;
            SyncBeforeQuery();
            World.Step();
            for (int i = 0; i < bodies.Count; i++) bodies[i].WriteBack();
            ContactCalls.Dispatch(World);
        }
        if (accumulated >= step) accumulated = 0f;
    }

    internal static void Reset()
    {
        colliders.Clear();
        outsideData.Clear();
        bodies.Clear();
        seenTransforms = seenLayers = -1;
        accumulated = 0f;
        queriesHitTriggers = true;
        World = new PhysicsWorld();
        LayerMask.ResetNames();
    }

    static TriggerRule RuleFor(QueryTriggerInteraction interaction) => interaction switch
    {
        QueryTriggerInteraction.Collide => TriggerRule.Include,
        QueryTriggerInteraction.Ignore => TriggerRule.Ignore,
        _ => queriesHitTriggers ? TriggerRule.Include : TriggerRule.Ignore,
    };

    internal static Collider ColliderOf(int shape) => (Collider)World.GetUserData(shape)!;

    static RaycastHit ToHit(in ShapeHit hit) =>
        new() { point = hit.point, normal = hit.normal, distance = hit.distance, collider = (Collider)hit.userData! };
}
