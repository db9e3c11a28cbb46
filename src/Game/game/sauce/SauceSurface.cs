namespace Pizza;

/// <summary>
/// One paintable sauce layer lying on the dough, taken from the dough's sauce-layer pool. The
/// collider and renderer are optional parts of the layer's object.
/// </summary>
public class SauceSurface : Behaviour
{
    public const string SauceSurfaceLayer = "SauceSurface";

    public void UpdateCollisionState(bool isEnable)
    {
        var coll = GetComponent<MeshCollider>();
        if (coll) coll.enabled = isEnable;
    }

    public void UpdateCollisionMesh(Mesh collisionMesh)
    {
        var coll = GetComponent<MeshCollider>();
        if (coll) coll.sharedMesh = collisionMesh;
    }

    public void UpdateMesh(Mesh mesh)
    {
        var filter = GetComponent<MeshFilter>();
        if (filter) filter.sharedMesh = mesh;
    }

    public void UpdateMainTexture(Texture mainTex)
    {
        var material = LayerMaterial();
        if (material) material.mainTexture = mainTex;
    }

    public void UpdateRenderQueue(int queue)
    {
        var material = LayerMaterial();
        if (material) material.renderQueue = queue;
    }

    Material? LayerMaterial()
    {
        var meshRenderer = GetComponent<MeshRenderer>();
        return meshRenderer ? meshRenderer.material : null;
    }
}
