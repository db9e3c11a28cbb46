namespace Pizza;

/// <summary>
/// What the scene-singleton bases share: whether a registered component is still there, and the
/// find-or-create walk with its fixed log texts.
/// </summary>
public static class SceneSingletons
{
    /// <summary>False for a destroyed component and for one left behind by an unloaded scene.</summary>
    public static bool IsLive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] Component? component) => component && component.gameObject.scene.isLoaded;

    /// <summary>The registered T when it is still there, else the one found or made (<see cref="FindOrCreate{T}"/>), now registered.</summary>
    public static T? Resolve<T>(ref T? registered) where T : Behaviour
    {
        if (!IsLive(registered)) registered = FindOrCreate<T>();
        return registered;
    }

    /// <summary>
    /// Registers the candidate when nothing live is registered; a candidate other than the
    /// registered one is destroyed (the component only) and refused.
    /// </summary>
    public static bool CheckIn<T>(ref T? registered, T candidate) where T : Behaviour
    {
        if (!IsLive(registered))
        {
            registered = candidate;
            return true;
        }
        if (registered == candidate) return true;
        Object.Destroy(candidate);
        return false;
    }

    /// <summary>
    /// The first active T of the loaded scenes, else a new object named after the type holding a
    /// new T (whose creation hook registers it); null after the failure logs.
    /// </summary>
    public static T? FindOrCreate<T>() where T : Behaviour
    {
        var found = Object.FindObjectOfType<T>();
        if (found != null) return found;

        string typeName = typeof(T).Name;
        Debug.Log(string.Format("Create singleton object: {0}", typeName));
        var created = new GameObject(typeName).AddComponent<T>();
        if (created) return created;

        Debug.LogWarning("Can't find singleton object: " + typeName);
        Debug.LogError("Can't create singleton object: " + typeName);
        return null;
    }
}
