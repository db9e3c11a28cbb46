namespace Engine;

/// <summary>
/// Makes its object move under gravity, forces and contacts. The body rides on one collider, its
/// carrier: the first enabled collider on this object, else one on a child. Hooks, as the engine
/// calls them:
/// <list type="number">
/// <item><c>OnEnable</c>: the body joins the world on its carrier with the settings made so far
/// (a carrier enabled later takes it on then);</item>
/// <item>after each physics step: the body's pose is written back to the transform when it moved;</item>
/// <item><c>OnDisable</c>: the body leaves the world, keeping its velocities for a later enable.</item>
/// </list>
/// Settings made while the body is out of the world are kept and applied when it joins.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    float massValue = 1f;
    bool useGravityValue = true;
    bool isKinematicValue;
    RigidbodyConstraints constraintsValue;
    float dragValue;
    float angularDragValue = 0.05f;
    CollisionDetectionMode detectionValue;
    Vector3 velocityValue;
    Vector3 angularVelocityValue;
    bool sleepingValue;

    Collider? carrier;
    bool movePending;
    Vector3 movePosition;
    Quaternion moveRotation;
    Vector3 writtenPosition;
    Quaternion writtenRotation;

    bool InWorld => carrier != null;

    int Handle => carrier!.Handle;

    static PhysicsWorld World => Physics.World;

    // ---- settings ----

    public float mass
    {
        get => massValue;
        set
        {
            massValue = MathF.Max(value, 1e-7f);
            if (InWorld) World.SetMass(Handle, massValue);
        }
    }

    public bool useGravity
    {
        get => useGravityValue;
        set
        {
            useGravityValue = value;
            if (InWorld) World.SetUseGravity(Handle, value);
        }
    }

    /// <summary>A kinematic body is moved only by its transform or by MovePosition / MoveRotation.</summary>
    public bool isKinematic
    {
        get => isKinematicValue;
        set
        {
            isKinematicValue = value;
            if (InWorld) World.SetKinematic(Handle, value);
        }
    }

    public RigidbodyConstraints constraints
    {
        get => constraintsValue;
        set
        {
            constraintsValue = value;
            if (InWorld) World.SetConstraints(Handle, value);
        }
    }

    public float drag
    {
        get => dragValue;
        set
        {
            dragValue = value;
            if (InWorld) World.SetDrag(Handle, dragValue, angularDragValue);
        }
    }

    public float angularDrag
    {
        get => angularDragValue;
        set
        {
            angularDragValue = value;
            if (InWorld) World.SetDrag(Handle, dragValue, angularDragValue);
        }
    }

    public CollisionDetectionMode collisionDetectionMode
    {
        get => detectionValue;
        set
        {
            detectionValue = value;
            if (InWorld) World.SetContinuous(Handle, value == CollisionDetectionMode.Continuous);
        }
    }

    public Vector3 velocity
    {
        get => InWorld ? World.GetVelocity(Handle) : velocityValue;
        set
        {
            velocityValue = value;
            if (InWorld) World.SetVelocity(Handle, value);
        }
    }

    public Vector3 angularVelocity
    {
        get => InWorld ? World.GetAngularVelocity(Handle) : angularVelocityValue;
        set
        {
            angularVelocityValue = value;
            if (InWorld) World.SetAngularVelocity(Handle, value);
        }
    }

    // ---- forces and moves ----

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (InWorld) World.AddForce(Handle, force, mode);
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (InWorld) World.AddTorque(Handle, torque, mode);
    }

    /// <summary>A kinematic body gets there in the next step, pushing what it meets; any other body is placed there.</summary>
    public void MovePosition(Vector3 position) => Move(position, movePending ? moveRotation : transform.rotation);

    public void MoveRotation(Quaternion rotation) => Move(movePending ? movePosition : transform.position, rotation);

    void Move(Vector3 position, Quaternion rotation)
    {
        if (!InWorld || !isKinematicValue)
        {
            transform.SetPositionAndRotation(position, rotation);
            return;
        }
        movePending = true;
        movePosition = position;
        moveRotation = rotation;
        CarrierPose(position, rotation, out Vector3 carrierPosition, out Quaternion carrierRotation);
        World.MovePose(Handle, carrierPosition, carrierRotation);
    }

    public bool IsSleeping() => InWorld ? World.IsSleeping(Handle) : sleepingValue;

    public void WakeUp()
    {
        sleepingValue = false;
        if (InWorld) World.WakeUp(Handle);
    }

    public void Sleep()
    {
        sleepingValue = true;
        if (InWorld) World.Sleep(Handle);
    }

    // ---- lifecycle ----

    public sealed override void OnEnable()
    {
        Collider? found = FindCarrier(gameObject);
        if (found != null) Join(found!);
    }

    public sealed override void OnDisable() => Leave();

    /// <summary>A collider that just came on takes the body when it has no carrier yet.</summary>
    internal void OfferCarrier(Collider collider)
    {
        if (EnableNotified && !InWorld && FindCarrier(gameObject) == collider) Join(collider);
    }

    /// <summary>The carrier is switching off: the body moves to another collider if there is one.</summary>
    internal void LoseCarrier()
    {
        Leave();
        Collider? found = EnableNotified ? FindCarrier(gameObject) : null;
        if (found != null) Join(found!);
    }

    /// <summary>The first switched-on collider on this object, then on children that have no body of their own.</summary>
    static Collider? FindCarrier(GameObject node)
    {
        foreach (Component component in node.Components)
            if (component is Collider c && c.Registered && c.EnableNotified) return c;
        foreach (Transform child in node.transform.Children)
        {
            if (child.gameObject.GetComponent<Rigidbody>() != null) continue;
            Collider? found = FindCarrier(child.gameObject);
            if (found != null) return found;
        }
        return null;
    }

    void Join(Collider collider)
    {
        carrier = collider;
        collider.CarriedBody = this;
        int h = collider.Handle;
        World.AddBody(h, massValue);
        World.SetUseGravity(h, useGravityValue);
        World.SetKinematic(h, isKinematicValue);
        World.SetConstraints(h, constraintsValue);
        World.SetDrag(h, dragValue, angularDragValue);
        World.SetContinuous(h, detectionValue == CollisionDetectionMode.Continuous);
        World.SetVelocity(h, velocityValue);
        World.SetAngularVelocity(h, angularVelocityValue);
        if (sleepingValue) World.Sleep(h);
        writtenPosition = World.GetPosition(h);
        writtenRotation = World.GetRotation(h);
        Physics.AddBody(this);
    }

    void Leave()
    {
        if (!InWorld) return;
        int h = Handle;
        velocityValue = World.GetVelocity(h);
        angularVelocityValue = World.GetAngularVelocity(h);
        sleepingValue = World.IsSleeping(h);
        World.RemoveBody(h);
        carrier!.CarriedBody = null;
        carrier = null;
        Physics.RemoveBody(this);
    }

    /// <summary>After a step: the body's pose goes to the transform, if it moved.</summary>
    internal void WriteBack()
    {
        movePending = false;
        Collider c = carrier!;
        Vector3 position = World.GetPosition(c.Handle);
        Quaternion rotation = World.GetRotation(c.Handle);
        if (position == writtenPosition && rotation == writtenRotation) return;
        writtenPosition = position;
        writtenRotation = rotation;
        Transform own = transform, carried = c.transform;
        if (carried == own) own.SetPositionAndRotation(position, rotation);
        else
        {
            // The carrier sits on a child: move this object so the child lands on the body's pose.
            Quaternion inverse = Quaternion.Inverse(own.rotation);
            Quaternion relative = inverse * carried.rotation;
            Vector3 offset = Vector3.Transform(carried.position - own.position, inverse);
            Quaternion ownRotation = Quaternion.Normalize(rotation * Quaternion.Inverse(relative));
            own.SetPositionAndRotation(position - Vector3.Transform(offset, ownRotation), ownRotation);
        }
        c.NoteWrittenBack();
    }

    /// <summary>Where the carrier goes when this object is placed at the given pose.</summary>
    void CarrierPose(Vector3 position, Quaternion rotation, out Vector3 carrierPosition, out Quaternion carrierRotation)
    {
        Transform own = transform, carried = carrier!.transform;
        if (carried == own)
        {
            carrierPosition = position;
            carrierRotation = rotation;
            return;
        }
        Quaternion inverse = Quaternion.Inverse(own.rotation);
        carrierRotation = rotation * (inverse * carried.rotation);
        carrierPosition = position + Vector3.Transform(Vector3.Transform(carried.position - own.position, inverse), rotation);
    }
}
