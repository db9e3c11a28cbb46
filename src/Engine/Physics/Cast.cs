namespace Engine;

/// <summary>A ray or sphere cast in flight: what it asks and the nearest hit found so far.</summary>
internal struct Cast
{
    public Vector3 origin, direction;
    /// <summary>The ray set up for slab tests, grown by the cast's radius.</summary>
    public RayProbe probe;
    public float radius;
    public int layerMask;
    public TriggerRule triggers;
    /// <summary>The casting body's own shape, which a sweep never hits.</summary>
    public Shape? exclude;
    public ShapeHit hit;
    public bool any;
}
