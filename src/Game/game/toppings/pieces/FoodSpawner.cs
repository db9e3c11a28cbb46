namespace Pizza;

/// <summary>A spawner whose pieces bake to one look: a melted material, a baked model, or none.</summary>
public class FoodSpawner : BaseToppingSpawner
{
    public BakedType bakedType;
    public Material? meltedMat;
    public Prefab? bakedObjTemplate;

    public override void Bake()
    {
        foreach (var piece in ActivePieces())
        {
            if (bakedType == BakedType.Model) piece.Bake(bakedObjTemplate!);
            else if (bakedType == BakedType.Material) piece.Bake(meltedMat!);
        }
    }
}
