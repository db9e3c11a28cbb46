namespace Dravon;

/// <summary>
/// Shakes the camera by a random offset each frame whose size falls to zero by the finish time on
/// game time, so a shake started while the game's time stands keeps its full size. Each step first
/// takes back the previous offset, so other moves of the camera are kept; the last step and a stop
/// take it back for good, and the camera ends where it would stand unshaken.
/// </summary>
public sealed class Shake : CameraAnimationFunction
{
    const int SizeIndex = 0, DurationIndex = 1;

    public Vector3 prevShake;
    public float shakeSize;
    public bool isShaking;
    public float shakeFinishTime;
    public float shakeDuration;

    public Shake() : base(CameraFunctionType.SHAKE) { }

    /// <summary>conditions: the size in world units, then the duration in seconds.</summary>
    public override void PlayAction(float[] conditions)
    {
        if (conditions.Length != 2)
        {
            Debug.LogError(WrongParameterCount);
            return;
        }
        StopAction();
        isShaking = true;
        shakeSize = conditions[SizeIndex];
        shakeDuration = conditions[DurationIndex];
        shakeFinishTime = Time.time + shakeDuration;
        cor = StartCoroutine(Play(shakeDuration, PlayShake));
    }

    public override void StopAction()
    {
        base.StopAction();
        isShaking = false;
        ApplyShake(Vector3.Zero);
    }

    /// <summary>One step; at the routine's end (rate 1) the shake is over even when game time lags behind.</summary>
    public void PlayShake(float rate)
    {
        if (isShaking && (rate >= 1f || Time.time >= shakeFinishTime)) isShaking = false;
        ApplyShake(GetShake());
    }

    public Vector3 GetShake()
    {
        if (!isShaking || shakeDuration <= 0f) return Vector3.Zero;
        float left = Mathf.Clamp01((shakeFinishTime - Time.time) / shakeDuration);
        return Random.onUnitSphere * shakeSize * left;
    }

    void ApplyShake(Vector3 offset)
    {
        Transform moved = targetCamera!.transform;
        moved.position += offset - prevShake;
        prevShake = offset;
    }
}
