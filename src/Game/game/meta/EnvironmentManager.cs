namespace Pizza;

/// <summary>Serves the look-and-feel asset in use.</summary>
public sealed class EnvironmentManager : Dravon.SingletonComponent<EnvironmentManager>
{
    /// <summary>Null when none is set.</summary>
    public Dravon.Environment? MyEnvironment { get; set; }
}
