namespace Pizza;

/// <summary>The lines' spawner: in the oven each switched-on line takes its own bake, a lift above the pizza.</summary>
public class TubeSauceSpawner : FoodSpawner
{
    public override void Bake()
    {
        foreach (var piece in ActivePieces()) piece.Bake();
    }
}
