namespace Pizza;

/// <summary>A pepperoni slice: it checks where it lies a little later, and bakes to its melted material only, so a burn leaves it as it is.</summary>
public class Pepperoni : BaseTopping
{
    const float CheckDelay = 0.5f;

    public override void Put() => Put(CheckDelay);

    public override void Bake<T>(T param)
    {
        if (param is Material melted) GetComponent<MeshRenderer>()!.sharedMaterial = melted;
    }
}
