namespace Content;

/// <summary>For the window tests: after some frames destroys its object together with the mesh and texture it draws, so the backend must let go of their GPU copies.</summary>
public sealed class TestDestroyAfterFrames : Behaviour
{
    public int frames = 3;

    public override void Update()
    {
        if (--frames > 0) return;
        var filter = GetComponent<MeshFilter>()!;
        var renderer = GetComponent<MeshRenderer>()!;
        Object.Destroy(renderer.sharedMaterial!.mainTexture);
        Object.Destroy(filter.sharedMesh);
        Object.Destroy(gameObject);
    }
}
