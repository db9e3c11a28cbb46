namespace Engine;

/// <summary>
/// A flat shape on the XY plane of its transform, seen by the <see cref="Physics2D"/> queries
/// while its object is active and it is enabled. It joins the queries' list in <c>Awake</c> (so
/// queries meet colliders in the order they were made) and leaves it in <c>OnDestroy</c>. Only the
/// transform's turn about Z and its X and Y scale shape it; layer and tag are its object's.
/// </summary>
public abstract class Collider2D : Behaviour
{
    /// <summary>Where the shape sits in the transform's own units.</summary>
    public Vector2 offset;

    public bool isTrigger;

    public sealed override void Awake() => Physics2D.Register(this);

    public sealed override void OnDestroy() => Physics2D.Unregister(this);

    /// <summary>The shape where the transform puts it now.</summary>
    internal abstract Shape2D WorldShape();

    protected Vector2 WorldCenter()
    {
        Vector3 at = transform.TransformPoint(new Vector3(offset, 0f));
        return new Vector2(at.X, at.Y);
    }

    protected Vector2 WorldScale()
    {
        Vector3 scale = transform.lossyScale;
        return new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
    }
}
