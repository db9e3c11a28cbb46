namespace Pizza;

/// <summary>The pepper rings' spawner: both of a ring's materials take their baked look.</summary>
public class GreenPepperSpawner : FoodSpawner
{
    public Material? meltedMat2;

    public override void Bake()
    {
        foreach (var piece in ActivePieces()) piece.Bake(meltedMat!, meltedMat2!);
    }
}
