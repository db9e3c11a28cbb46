namespace Dravon;

/// <summary>The count of served pizzas.</summary>
public sealed class LevelManager : SingletonComponent<LevelManager>
{
    /// <summary>Pizzas served so far, zero-based.</summary>
    public int CurrentLevel { get; set; }

    /// <summary>The analytics start event of the pizza now being made.</summary>
    public void StartPizzeLevel() { }
}
