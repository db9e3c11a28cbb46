/*
 * Stores the channels a clip animates on one transform and evaluates them at a given clip time.
 * The setters fill the channels and raise End, which AnimationClip folds into its length. Animator
 * then checks the Has properties before asking for a pose, because evaluating an unset channel
 * would dereference null.
 */
namespace Engine;

/// <summary>
/// What a clip does to one transform, found by its path under the animator: any of position,
/// rotation (Euler curves or rotation keys) and scale, all local.
/// </summary>
sealed class ClipTrack(string path)
{
    AnimationCurve[]? position;
    AnimationCurve[]? eulerRotation;
    RotationKey[]? rotationKeys;
    AnimationCurve[]? scale;

    public string Path { get; } = path;

    public bool HasPosition => position != null;
    public bool HasRotation => eulerRotation != null || rotationKeys != null;
    public bool HasScale => scale != null;

    /// <summary>Time of the last key on any channel.</summary>
    public float End { get; private set; }

    public void SetPosition(AnimationCurve x, AnimationCurve y, AnimationCurve z) => position = Curves(x, y, z);

    public void SetEulerRotation(AnimationCurve x, AnimationCurve y, AnimationCurve z)
    {
        eulerRotation = Curves(x, y, z);
        rotationKeys = null;
    }

    public void SetRotationKeys(RotationKey[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A rotation track needs at least one key.", nameof(keys));
        // Sorting a copy leaves the caller's array in its own order; Rotation needs ascending
        // times.
        var sorted = (RotationKey[])keys.Clone();
        Array.Sort(sorted, static (a, b) => a.time.CompareTo(b.time));
        rotationKeys = sorted;
        // Rotation tests the Euler curves first, so leaving them set would hide these keys.
        eulerRotation = null;
        End = MathF.Max(End, sorted[^1].time);
    }

    public void SetScale(AnimationCurve x, AnimationCurve y, AnimationCurve z) => scale = Curves(x, y, z);

    public Vector3 Position(float time) => Evaluate(position!, time);

    public Vector3 Scale(float time) => Evaluate(scale!, time);

    public Quaternion Rotation(float time)
    {
        if (eulerRotation != null) return Quaternions.Euler(Evaluate(eulerRotation, time));
        var keys = rotationKeys!;
        if (time <= keys[0].time) return keys[0].rotation;
        if (time >= keys[^1].time) return keys[^1].rotation;
        // The returns above leave time strictly between the first and last keys, so the search
        // stops inside the array and a.time < time <= b.time keeps the divisor positive. With keys
        // at 0, 1 and 3, time 2 stops at right = 2 and blends by (2 - 1) / (3 - 1) = 0.5.
        int right = 1;
        while (keys[right].time < time) right++;
        RotationKey a = keys[right - 1], b = keys[right];
        return Quaternion.Normalize(Quaternion.Slerp(a.rotation, b.rotation, (time - a.time) / (b.time - a.time)));
    }

    AnimationCurve[] Curves(AnimationCurve x, AnimationCurve y, AnimationCurve z)
    {
        var curves = new[] { x, y, z };
        // A curve without keys has no last key to read and leaves End alone.
        foreach (var curve in curves)
            if (curve.length > 0) End = MathF.Max(End, curve[curve.length - 1].time);
        return curves;
    }

    static Vector3 Evaluate(AnimationCurve[] curves, float time) =>
        new(curves[0].Evaluate(time), curves[1].Evaluate(time), curves[2].Evaluate(time));
}
