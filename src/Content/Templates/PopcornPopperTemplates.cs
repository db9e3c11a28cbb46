using Pizza.Popper;

namespace Content;

/// <summary>
/// The popcorn popper's kernel: a small golden kernel that rolls on a light body, and the white
/// puff it pops into, hidden until the pop; and the cream material the merged puffs are drawn with.
/// </summary>
public static class PopcornPopperTemplates
{
    public static readonly Color Kernel = new(0.98f, 0.75f, 0.25f);
    public static readonly Color Puff = new(1f, 0.97f, 0.88f);
    const float KernelSize = 0.09f, PuffSize = 0.22f;
    const float KernelMass = 0.004f;

    public static Prefab Template() => new("PopcornKernel", BuildKernel);

    public static Material MergeMaterial() => new("Lit") { color = Puff };

    static GameObject BuildKernel()
    {
        var kernel = new GameObject("PopcornKernel");
        kernel.AddComponent<SphereCollider>().radius = KernelSize * 0.5f;
        var body = kernel.AddComponent<Rigidbody>();
        body.mass = KernelMass;
        var corn = Solids.Ball("Corn", kernel.transform, Vector3.Zero, Vector3.One * KernelSize, Kernel);
        var puff = Solids.Ball("PopCorn", kernel.transform, Vector3.Zero, new Vector3(PuffSize, PuffSize * 0.8f, PuffSize), Puff);
        puff.GetComponent<MeshRenderer>()!.enabled = false;
        puff.AddComponent<BoxCollider>().enabled = false;
        var popcorn = kernel.AddComponent<Popcorn>();
        popcorn.corn = corn;
        popcorn.popCorn = puff;
        return kernel;
    }
}
