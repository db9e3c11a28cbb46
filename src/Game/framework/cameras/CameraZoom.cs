namespace Dravon;

/// <summary>
/// What zooming in and out share: from the camera's current view to the one asked for, as a field
/// of view in degrees or, for an orthographic camera, as its size.
/// </summary>
public abstract class CameraZoom : CameraAnimationFunction
{
    const int DurationIndex = 0, SizeIndex = 1;

    public float startSize, endSize;
    public bool isPerspective = true;

    protected CameraZoom(CameraFunctionType functionType) : base(functionType) { }

    /// <summary>conditions: duration in seconds, then the view to reach. A view already there changes nothing, not even a running zoom.</summary>
    public override void PlayAction(float[] conditions)
    {
        if (conditions.Length < 2)
        {
            Debug.LogError(WrongParameterCount);
            return;
        }
        // Checked before the fields change, so a running zoom keeps its own start and end.
        if (CurrentSize == conditions[SizeIndex]) return;
        startSize = CurrentSize;
        endSize = conditions[SizeIndex];
        StopAction();
        cor = StartCoroutine(Play(conditions[DurationIndex], UpdateSize));
    }

    public void UpdateSize(float rate)
    {
        float size = startSize + (endSize - startSize) * Mathf.Clamp01(rate);
        if (isPerspective) targetCamera!.fieldOfView = size;
        else targetCamera!.orthographicSize = size;
    }

    float CurrentSize => isPerspective ? targetCamera!.fieldOfView : targetCamera!.orthographicSize;
}
