namespace Engine;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/>, submesh i with material i (the last one repeats).</summary>
public sealed class MeshRenderer : Renderer
{
    MeshFilter? filter;

    /// <summary>The filter on this object, looked up once.</summary>
    public MeshFilter? Filter
    {
        get
        {
            if (!filter) filter = GetComponent<MeshFilter>();
            return filter;
        }
    }

    public override Bounds bounds
    {
        get
        {
            var f = Filter;
            return f && f.sharedMesh ? ToWorld(f.sharedMesh.bounds) : new Bounds(transform.position, Vector3.Zero);
        }
    }
}
