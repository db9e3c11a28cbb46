using Pizza;

namespace Game.Tests.Serve;

/// <summary>An ordinary customer whose pizza has met a set number of wishes.</summary>
sealed class KeyHitVisitor : BaseVisitor
{
    public void Hit(int wishes) => puttingKeyToppings = wishes;
}

/// <summary>A special customer whose pizza has met a set number of wishes.</summary>
sealed class KeyHitSpecialVisitor : HappeningVisitor
{
    public void Hit(int wishes) => puttingKeyToppings = wishes;

    public void Order(Recipe recipe) => myRecipe = recipe;
}
