namespace Content;

/// <summary>Registers the authored assets the game loads by path.</summary>
public static class ResourceCatalog
{
    public static void Register()
    {
        Resources.Register(Pizza.EnvironmentManager.EnvironmentPath, EnvironmentAsset.Build);
        RecipeTables.Register();
        ScoreTemplates.Register();
    }
}
