namespace Dravon;

/// <summary>
/// Makes its object follow a target each frame while tracking is on: the engine's creation hook
/// calls <see cref="OnCreated"/> (the object's place then is the offset kept with
/// <see cref="TrackType.DiffSync"/>), then <see cref="Update"/> steps toward the target by frame
/// time × speed.
/// </summary>
public class TargetTracker : Behaviour
{
    public enum TrackType { Sync = 0, DiffSync = 1 }

    public enum TrackMethod { Lerp = 0, Slerp = 1 }

    const int MinSpeed = 1, MaxSpeed = 20;
    // The direction follows a little behind the position.
    const float DirectionShare = 0.8f;

    public bool playTracking;
    public bool isSyncDirection = true;
    public Transform? target;
    public float speed = 10f;
    public TrackType trackType;
    public TrackMethod trackMethod;
    public Vector3 basePos;
    public bool hasLimitHeight;
    /// <summary>Lowest and highest y.</summary>
    public Vector2 heightRange;

    public Transform? Target
    {
        get => target;
        set => target = value;
    }

    public TrackType MyTrackType => trackType;

    public sealed override void Awake() => OnCreated();

    public virtual void OnCreated() => basePos = transform.position;

    public override void Update()
    {
        if (!playTracking || !target) return;
        Vector3 goal = target.position;
        if (trackType == TrackType.DiffSync) goal += basePos;

        float t = Mathf.Clamp01(Time.deltaTime * speed);
        Vector3 position = trackMethod == TrackMethod.Slerp
            ? SphericalBlend(transform.position, goal, t)
            : transform.position + (goal - transform.position) * t;
        if (hasLimitHeight) position.Y = Mathf.Clamp(position.Y, heightRange.X, heightRange.Y);
        transform.position = position;

        if (!isSyncDirection) return;
        Vector3 forward = Vectors.Lerp(transform.forward, target.forward, t * DirectionShare);
        // Opposite forwards blend through zero, which has no direction: keep the last one.
        if (forward.LengthSquared() > 1e-12f) transform.forward = forward;
    }

    public void UpdateTarget(Transform newTarget) => target = newTarget;

    public void UpdateTrackType(TrackType newType) => trackType = newType;

    public void UpdateIsTrack(bool isTrack) => playTracking = isTrack;

    public void UpdateIsSyncDirection(bool isSync) => isSyncDirection = isSync;

    public void UpdateBasePos(Vector3 pos) => basePos = pos;

    public void UpdateSpeed(int newSpeed) => speed = Math.Clamp(newSpeed, MinSpeed, MaxSpeed);

    /// <summary>Sets the target and stands on it at once, without the kept offset.</summary>
    public void UpdateTargetInTheMoment(Transform newTarget)
    {
        target = newTarget;
        transform.position = newTarget.position;
    }

    /// <summary>0 without a target: there is nothing to be away from.</summary>
    public float CurrentDistance() => target ? Vector3.Distance(transform.position, target.position) : 0f;

    // Turns from one position toward the other about the origin while blending their lengths;
    // positions on one line through the origin blend straight.
    static Vector3 SphericalBlend(Vector3 from, Vector3 to, float t)
    {
        float fromLength = from.Length(), toLength = to.Length();
        if (fromLength < 1e-6f || toLength < 1e-6f) return from + (to - from) * t;
        Vector3 fromDir = from / fromLength, toDir = to / toLength;
        float cos = Math.Clamp(Vector3.Dot(fromDir, toDir), -1f, 1f);
        float angle = MathF.Acos(cos);
        if (angle < 1e-5f || MathF.PI - angle < 1e-5f) return from + (to - from) * t;
        float sin = MathF.Sin(angle);
        Vector3 dir = fromDir * (MathF.Sin((1f - t) * angle) / sin) + toDir * (MathF.Sin(t * angle) / sin);
        return dir * (fromLength + (toLength - fromLength) * t);
    }
}
