namespace Engine;

/// <summary>A rigid body riding on one shape; its centre of mass is the shape's world centre.</summary>
internal sealed class Body
{
    public readonly Shape shape;
    public float mass = 1f;
    public bool useGravity = true;
    public bool isKinematic;
    public bool continuous;
    public RigidbodyConstraints constraints;
    public float drag;
    public float angularDrag = 0.05f;

    public Vector3 velocity;
    public Vector3 angularVelocity;
    public Vector3 force;
    public Vector3 torque;
    public bool sleeping;
    public float stillTime;
    public bool touched;
    /// <summary>The body's place in the world's list, for the solve's islands.</summary>
    public int index;
    /// <summary>Hit hard while asleep; woken once the contact search is over, so it sees a steady world.</summary>
    public bool wakeRequested;

    public bool hasTarget;
    public Vector3 targetPosition;
    public Quaternion targetRotation;

    /// <summary>
    /// The solver's view for one step, worked out once before the contacts are solved: inverse
    /// mass per axis and the world inverse inertia as rows, frozen axes zero, and both zero for a
    /// body that does not move this step.
    /// </summary>
    Vector3 solverInverseMass, inertiaX, inertiaY, inertiaZ;

    public Body(Shape shape) => this.shape = shape;

    /// <summary>Moved by contacts and forces this step: dynamic, awake, and its shape switched on.</summary>
    public bool Simulated => !isKinematic && !sleeping && shape.enabled;

    public float InverseMass => Simulated && mass > 0f ? 1f / mass : 0f;

    public Vector3 LinearMask => new(
        (constraints & RigidbodyConstraints.FreezePositionX) != 0 ? 0f : 1f,
        (constraints & RigidbodyConstraints.FreezePositionY) != 0 ? 0f : 1f,
        (constraints & RigidbodyConstraints.FreezePositionZ) != 0 ? 0f : 1f);

    public Vector3 AngularMask => new(
        (constraints & RigidbodyConstraints.FreezeRotationX) != 0 ? 0f : 1f,
        (constraints & RigidbodyConstraints.FreezeRotationY) != 0 ? 0f : 1f,
        (constraints & RigidbodyConstraints.FreezeRotationZ) != 0 ? 0f : 1f);

    public void Wake()
    {
        sleeping = false;
        stillTime = 0f;
    }

    /// <summary>Inverse inertia of the shape's solid, in the shape's own frame.</summary>
    Vector3 LocalInverseInertia()
    {
        Vector3 e;
        switch (shape.kind)
        {
            case ShapeKind.Sphere:
                float i = 0.4f * mass * shape.worldRadius * shape.worldRadius;
                return new Vector3(1f / i);
            case ShapeKind.Capsule:
                float r = shape.worldRadius;
                float length = Vector3.Distance(shape.segA, shape.segB) + 2f * r;
                float across = mass * (3f * r * r + length * length) / 12f;
                Vector3 inertia = new(across);
                inertia[shape.direction] = 0.5f * mass * r * r;
                return Vector3.One / inertia;
            case ShapeKind.Box:
                e = shape.half * 2f;
                break;
            default:
                e = shape.bounds.Max - shape.bounds.Min;
                break;
        }
        Vector3 sq = e * e;
        Vector3 box = new(sq.Y + sq.Z, sq.X + sq.Z, sq.X + sq.Y);
        return Vector3.One / Vector3.Max(box * (mass / 12f), new Vector3(1e-6f));
    }

    /// <summary>World inverse inertia applied to <paramref name="v"/>, frozen rotation axes removed.</summary>
    public Vector3 ApplyInverseInertia(Vector3 v)
    {
        if (!Simulated) return Vector3.Zero;
        Quaternion q = shape.rotation;
        Vector3 local = Vector3.Transform(v, Quaternion.Conjugate(q)) * LocalInverseInertia();
        return Vector3.Transform(local, q) * AngularMask;
    }

    public void PrepareSolver()
    {
        if (!Simulated)
        {
            solverInverseMass = inertiaX = inertiaY = inertiaZ = Vector3.Zero;
            return;
        }
        solverInverseMass = InverseMass * LinearMask;
        Vector3 local = LocalInverseInertia();
        Quaternion q = shape.rotation;
        Vector3 x = Vector3.Transform(Vector3.UnitX, q), y = Vector3.Transform(Vector3.UnitY, q), z = Vector3.Transform(Vector3.UnitZ, q);
        Vector3 mask = AngularMask;
        inertiaX = mask.X * (local.X * x.X * x + local.Y * y.X * y + local.Z * z.X * z);
        inertiaY = mask.Y * (local.X * x.Y * x + local.Y * y.Y * y + local.Z * z.Y * z);
        inertiaZ = mask.Z * (local.X * x.Z * x + local.Y * y.Z * y + local.Z * z.Z * z);
    }

    /// <summary>Inverse mass per axis from the solver's view.</summary>
    public Vector3 SolverInverseMass => solverInverseMass;

    /// <summary>The solver's world inverse inertia applied to <paramref name="v"/>.</summary>
    public Vector3 SolverInertia(Vector3 v) => new(Vector3.Dot(inertiaX, v), Vector3.Dot(inertiaY, v), Vector3.Dot(inertiaZ, v));
}
