namespace Pizza;

/// <summary>
/// A pepper ring of two materials (skin and flesh): its own spawner bakes both, which a burn then
/// blackens; a single baked material changes the first only and never blackens.
/// </summary>
public class GreenPepper : BaseTopping
{
    const float CheckDelay = 0.5f;

    public override void Put() => Put(CheckDelay);

    public override void Bake<T>(T param)
    {
        if (param is Material melted) GetComponent<MeshRenderer>()!.sharedMaterial = melted;
    }

    public override void Bake<T1, T2>(T1 param1, T2 param2)
    {
        if (param1 is not Material first || param2 is not Material second) return;
        var renderer = GetComponent<MeshRenderer>()!;
        var materials = renderer.sharedMaterials;
        materials[0] = first;
        materials[1] = second;
        renderer.sharedMaterials = materials;
        modelRenderer = renderer;
    }
}
