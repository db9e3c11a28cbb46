namespace Pizza;

/// <summary>
/// Serves the look-and-feel asset in use. When created it registers (a duplicate removes itself),
/// hangs under the Manager root and, when the scene set no asset on it, loads the authored one.
/// </summary>
public sealed class EnvironmentManager : Dravon.SingletonComponent<EnvironmentManager>
{
    public const string EnvironmentPath = "pizza/Environment";

    public Dravon.Environment? myEnvironment;

    /// <summary>Null when none is set and none could be loaded.</summary>
    public Dravon.Environment? MyEnvironment
    {
        get => myEnvironment;
        set => myEnvironment = value;
    }

    public override void OnCreated()
    {
        if (!CheckInstance()) return;
        SetParent(GameStructure.Type.Manager);
        if (myEnvironment == null) myEnvironment = Resources.Load<Dravon.Environment>(EnvironmentPath);
    }

    /// <summary>Entry <paramref name="id"/> of the list for that kind; null for another kind, a missing schema or an id outside the list.</summary>
    public Dravon.ColorInfo? GetColorInfo(Dravon.ColorType type, int id)
    {
        var schema = myEnvironment == null ? null : myEnvironment.colorSchema;
        if (schema == null) return null;
        var list = type switch
        {
            Dravon.ColorType.Normal => schema.normalColorList,
            Dravon.ColorType.Rich => schema.crownColorList,
            Dravon.ColorType.Bonus => schema.bonusColorList,
            _ => null,
        };
        return list != null && id >= 0 && id < list.Count ? list[id] : null;
    }
}
