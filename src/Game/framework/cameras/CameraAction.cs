namespace Dravon;

/// <summary>
/// Holds the camera's effects, one per type: at creation those found on the camera and below it
/// (a later one of a type replaces an earlier one); a type asked for and missing is added then.
/// </summary>
public sealed class CameraAction : Behaviour
{
    readonly Dictionary<CameraFunctionType, CameraFunction> functionDict = new();

    public override void Awake()
    {
        foreach (var function in GetComponentsInChildren<CameraFunction>()) functionDict[function.functionType] = function;
    }

    public void PlayAction(CameraFunctionType type)
    {
        var function = Resolve(type);
        if (function) function.PlayAction();
    }

    public void PlayAction(CameraFunctionType type, float[] conditions)
    {
        var function = Resolve(type);
        if (function) function.PlayAction(conditions);
    }

    public void StopAction(CameraFunctionType type)
    {
        var function = Resolve(type);
        if (function) function.StopAction();
    }

    public bool HasFunction(CameraFunctionType key) => functionDict.ContainsKey(key);

    public void AddFunction(CameraFunctionType type)
    {
        CameraFunction? added = type switch
        {
            CameraFunctionType.ZOOM_IN => gameObject.AddComponent<ZoomIn>(),
            CameraFunctionType.ZOOM_OUT => gameObject.AddComponent<ZoomOut>(),
            CameraFunctionType.SHAKE => gameObject.AddComponent<Shake>(),
            _ => null,
        };
        if (added == null)
        {
            Debug.LogError("error. camera hasn't " + type + " function.");
            return;
        }
        functionDict[type] = added;
    }

    CameraFunction? Resolve(CameraFunctionType type)
    {
        if (!HasFunction(type)) AddFunction(type);
        return functionDict.TryGetValue(type, out var function) ? function : null;
    }
}
