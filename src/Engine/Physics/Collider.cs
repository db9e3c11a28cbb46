namespace Engine;

/// <summary>
/// A collision shape on its object, known to the physics world while the object is active and
/// the collider enabled. Hooks, as the engine calls them:
/// <list type="number">
/// <item><c>OnEnable</c>: the shape is made on the first call, switched on later, posed from the
/// transform's world matrix (lossy scale), and given to the rigid body above it if that has none;</item>
/// <item>before each query and step: the pose is pushed again only when the transform moved, the
/// layer when the object's layer changed, a mesh when its vertices changed;</item>
/// <item><c>OnDisable</c>: the shape is switched off; <c>OnDestroy</c>: it leaves the world.</item>
/// </list>
/// Layer and tag are the object's.
/// </summary>
public abstract class Collider : Behaviour
{
    bool isTriggerValue;
    int seenTransform;
    int seenLayer;

    /// <summary>Handle of the shape in the world; -1 until first enabled.</summary>
    internal int Handle { get; private set; } = -1;

    internal bool Registered => Handle >= 0;

    /// <summary>The rigid body riding on this collider's shape, if any.</summary>
    internal Rigidbody? CarriedBody { get; set; }

    public bool isTrigger
    {
        get => isTriggerValue;
        set
        {
            isTriggerValue = value;
            if (Registered) Physics.World.SetTrigger(Handle, value);
        }
    }

    /// <summary>The nearest rigid body on this object or above it.</summary>
    public Rigidbody? attachedRigidbody => GetComponentInParent<Rigidbody>();

    /// <summary>World bounds; empty at the object's position while the collider is not in the world.</summary>
    public Bounds bounds
    {
        get
        {
            if (!Registered) return new Bounds(transform.position, Vector3.Zero);
            Physics.SyncBeforeQuery();
            (Vector3 min, Vector3 max) = Physics.World.GetBounds(Handle);
            return new Bounds((min + max) * 0.5f, max - min);
        }
    }

    /// <summary>Nearest point on the collider to <paramref name="position"/>; the position itself when inside.</summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        if (!Registered) return position;
        Physics.SyncBeforeQuery();
        return Physics.World.ClosestPoint(Handle, position);
    }

    public sealed override void OnEnable()
    {
        PhysicsWorld world = Physics.World;
        if (!Registered)
        {
            Handle = AddShape(world);
            world.SetUserData(Handle, this);
            world.SetTrigger(Handle, isTriggerValue);
            Physics.Register(this);
        }
        world.SetEnabled(Handle, true);
        PushPose();
        SyncLayer();
        RefreshShape();
        Rigidbody? body = attachedRigidbody;
        if (body != null) body.OfferCarrier(this);
    }

    public sealed override void OnDisable()
    {
        if (!Registered) return;
        Physics.World.SetEnabled(Handle, false);
        if (CarriedBody != null) CarriedBody.LoseCarrier();
    }

    public sealed override void OnDestroy()
    {
        if (!Registered) return;
        Physics.Unregister(this);
        Physics.World.Remove(Handle);
        Handle = -1;
    }

    /// <summary>Makes this collider's shape in the world and returns its handle.</summary>
    internal abstract int AddShape(PhysicsWorld world);

    /// <summary>Brings a shape that reads outside data (a mesh) up to date; cheap when nothing changed.</summary>
    internal virtual void RefreshShape() { }

    /// <summary>Gives the world this collider's current local dimensions.</summary>
    protected void PushDimensions(float radius, Vector3 size, float height, Vector3 center)
    {
        if (Registered) Physics.World.SetDimensions(Handle, radius, size, height, center);
    }

    /// <summary>Pushes the pose and the layer if they changed since the last look.</summary>
    internal void Sync()
    {
        if (transform.WorldVersion != seenTransform) PushPose();
        if (gameObject.layer != seenLayer) SyncLayer();
    }

    void PushPose()
    {
        Transform t = transform;
        Physics.World.SetPose(Handle, t.localToWorldMatrix.Translation, t.rotation, t.lossyScale);
        seenTransform = t.WorldVersion;
    }

    void SyncLayer()
    {
        seenLayer = gameObject.layer;
        Physics.World.SetLayer(Handle, seenLayer);
    }

    /// <summary>After a body's pose was written to the transform: the world already has that pose.</summary>
    internal void NoteWrittenBack()
    {
        Transform t = transform;
        _ = t.localToWorldMatrix;
        seenTransform = t.WorldVersion;
    }
}
