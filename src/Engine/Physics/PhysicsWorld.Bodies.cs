/*
 * Gives shapes rigid bodies and lets callers push, place and sleep them between steps. A body
 * hangs on its shape and also sits in the bodies list, and adding or removing one must change
 * both. Setters mostly store values that Step reads later: forces and torques pile up until
 * ApplyForces spends them, and a kinematic target waits for MoveKinematic. Calls that set a
 * velocity or push the body wake it first, since ApplyForces passes over sleepers.
 */
namespace Engine;

/// <summary>Rigid bodies, addressed by the handle of the shape they ride on.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Contacts and contact pairs kept room for per body (a resting piece has about five), so a step does not grow their lists.</summary>
    const int ContactsPerBody = 8;

    /// <summary>
    /// The order here is the body order in which contacts are gathered and moves applied, so
    /// reordering it changes the simulation's results.
    /// </summary>
    readonly List<Body> bodies = [];

    Body GetBody(int shape) => Get(shape).body ?? throw new ArgumentException($"Shape {shape} has no body.", nameof(shape));

    public void AddBody(int shape, float mass = 1f)
    {
        Shape s = Get(shape);
        if (s.body is not null) throw new InvalidOperationException($"Shape {shape} already has a body.");
        s.body = new Body(s) { mass = mass };
        bodies.Add(s.body);
        // Room grows with the body count: 10 bodies reserve 80 contacts and pairs.
        ReserveContacts(bodies.Count * ContactsPerBody);
    }

    void ReserveContacts(int count)
    {
        // A step writes one run per searching body, never more than there are bodies. Following
        // the list's capacity rather than its count means resizing only when the list itself has
        // grown.
        if (runs.Length < bodies.Capacity) Array.Resize(ref runs, bodies.Capacity);
        // Any slot may search every body; the workers' slots search only in worlds big enough to spread.
        int searching = bodies.Count >= SpreadSearchers ? slots.Length : 1;
        for (int i = 0; i < searching; i++) slots[i].Reserve(count);
        contacts.EnsureCapacity(count);
        foundContacts.EnsureCapacity(count);
        collisionEnters.EnsureCapacity(count);
        collisionExits.EnsureCapacity(count);
        contactBook.Reserve(count);
        ReserveIslands();
    }

    /// <summary>
    /// Does nothing when the shape has no body. The shape itself stays in the world and still
    /// blocks other bodies.
    /// </summary>
    public void RemoveBody(int shape)
    {
        Shape s = Get(shape);
        if (s.body is null) return;
        bodies.Remove(s.body);
        s.body = null;
    }

    public bool HasBody(int shape) => Get(shape).body is not null;

    public void SetMass(int shape, float mass) => GetBody(shape).mass = mass;

    public void SetUseGravity(int shape, bool useGravity) => GetBody(shape).useGravity = useGravity;

    public void SetKinematic(int shape, bool isKinematic)
    {
        Body b = GetBody(shape);
        b.isKinematic = isKinematic;
        b.Wake();
    }

    /// <summary>Sweeps the body along its motion each step, so a fast one cannot pass through a thin surface.</summary>
    public void SetContinuous(int shape, bool continuous) => GetBody(shape).continuous = continuous;

    public void SetConstraints(int shape, RigidbodyConstraints constraints) => GetBody(shape).constraints = constraints;

    public void SetDrag(int shape, float drag, float angularDrag)
    {
        Body b = GetBody(shape);
        b.drag = drag;
        b.angularDrag = angularDrag;
    }

    public Vector3 GetVelocity(int shape) => GetBody(shape).velocity;

    public void SetVelocity(int shape, Vector3 velocity)
    {
        Body b = GetBody(shape);
        b.velocity = velocity;
        b.Wake();
    }

    public Vector3 GetAngularVelocity(int shape) => GetBody(shape).angularVelocity;

    public void SetAngularVelocity(int shape, Vector3 angularVelocity)
    {
        Body b = GetBody(shape);
        b.angularVelocity = angularVelocity;
        b.Wake();
    }

    /// <summary>
    /// Kinematic bodies ignore forces. Force and Acceleration wait for the next step, which divides
    /// by mass and multiplies by the step time; Impulse and VelocityChange alter velocity at once.
    /// With mass 2, a Force of 10 over a 0.02 step adds 0.1 to the speed, an Impulse of 10 adds 5.
    /// </summary>
    public void AddForce(int shape, Vector3 force, ForceMode mode = ForceMode.Force)
    {
        Body b = GetBody(shape);
        if (b.isKinematic) return;
        b.Wake();
        switch (mode)
        {
            case ForceMode.Force: b.force += force; break;
            // Multiplying by mass cancels the division in ApplyForces.
            case ForceMode.Acceleration: b.force += force * b.mass; break;
            case ForceMode.Impulse: b.velocity += force / b.mass * b.LinearMask; break;
            case ForceMode.VelocityChange: b.velocity += force * b.LinearMask; break;
        }
    }

    public void AddTorque(int shape, Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        Body b = GetBody(shape);
        if (b.isKinematic) return;
        b.Wake();
        switch (mode)
        {
            case ForceMode.Force: b.torque += torque; break;
            // Applied at once for one step's time, because stored torque would pass through the
            // inverse inertia.
            case ForceMode.Acceleration: b.angularVelocity += torque * b.AngularMask * FixedDeltaTime; break;
            case ForceMode.Impulse: b.angularVelocity += b.ApplyInverseInertia(torque); break;
            case ForceMode.VelocityChange: b.angularVelocity += torque * b.AngularMask; break;
        }
    }

    /// <summary>Moves a kinematic body during the next step, giving it the velocity that motion implies.</summary>
    public void MovePose(int shape, Vector3 position, Quaternion rotation)
    {
        Body b = GetBody(shape);
        // The last target set before a step wins; MoveKinematic clears the flag once it is
        // reached.
        b.hasTarget = true;
        b.targetPosition = position;
        // MoveKinematic inverts rotations by conjugate and takes the angle from W, both valid only
        // for unit quaternions.
        b.targetRotation = Quaternion.Normalize(rotation);
    }

    public bool IsSleeping(int shape) => GetBody(shape).sleeping;

    public void WakeUp(int shape) => GetBody(shape).Wake();

    public void Sleep(int shape)
    {
        Body b = GetBody(shape);
        b.sleeping = true;
        b.velocity = Vector3.Zero;
        b.angularVelocity = Vector3.Zero;
    }
}
