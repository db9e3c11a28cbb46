namespace Pizza;

/// <summary>
/// The spawner of a cheese tool's shreds. At the first bake step it hands every switched-on shred
/// its melted material and forgets its pool, so the shreds, still under it and in its bake list,
/// are never handed out again.
/// </summary>
public class CheeseSpanwer : BaseToppingSpawner
{
    public Material? meltedMat;

    public override void Bake()
    {
        foreach (var piece in ActivePieces()) piece.Bake(meltedMat!);
        Clear();
    }
}
