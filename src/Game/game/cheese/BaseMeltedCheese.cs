namespace Pizza;

/// <summary>
/// Base of the melted-cheese shapes a bake raises from the cheese. Every operation is empty here;
/// each shape overrides the ones it needs, and the cheese calls them in the order listed.
/// </summary>
public class BaseMeltedCheese : Behaviour
{
    public virtual void Init(Color _bakeColor, Color _roasetedColor) { }

    public virtual void Make(Transform orgTrans, Material mat, float minRadius, float maxRadius) { }

    public virtual void Init(Mesh orgMesh) { }

    /// <summary>One frame of the melt, driven by the cheese that raised the shape.</summary>
    public virtual void Melt(float timer, float dt) { }
}
