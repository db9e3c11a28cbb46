namespace Engine;

/// <summary>
/// An authored motion over transforms under an <see cref="Animator"/>: keyframe curves of local
/// position, rotation (Euler curves in degrees, or rotation keys) and scale per child path
/// ("" is the animator's own object, "Body/Arm" a grandchild). Its length is the time of its last
/// key; a looping clip starts over after it, any other holds its last pose.
/// </summary>
public sealed class AnimationClip : Object
{
    readonly List<ClipTrack> tracks = new();

    public AnimationClip(string name, bool isLooping = false)
    {
        this.name = name;
        this.isLooping = isLooping;
    }

    public bool isLooping { get; set; }

    public float length { get; private set; }

    internal List<ClipTrack> Tracks => tracks;

    public AnimationClip SetPosition(string path, AnimationCurve x, AnimationCurve y, AnimationCurve z) =>
        Edit(path, track => track.SetPosition(x, y, z));

    public AnimationClip SetEulerRotation(string path, AnimationCurve x, AnimationCurve y, AnimationCurve z) =>
        Edit(path, track => track.SetEulerRotation(x, y, z));

    public AnimationClip SetRotation(string path, params RotationKey[] keys) =>
        Edit(path, track => track.SetRotationKeys(keys));

    public AnimationClip SetScale(string path, AnimationCurve x, AnimationCurve y, AnimationCurve z) =>
        Edit(path, track => track.SetScale(x, y, z));

    /// <summary>The clip's own time at a playing time: wrapped when looping, else held at the ends.</summary>
    internal float SampleTime(float playingTime)
    {
        if (length <= 0f) return 0f;
        return isLooping ? Mathf.Repeat(playingTime, length) : Math.Clamp(playingTime, 0f, length);
    }

    AnimationClip Edit(string path, Action<ClipTrack> change)
    {
        var track = tracks.Find(t => t.Path == path);
        if (track == null)
        {
            track = new ClipTrack(path);
            tracks.Add(track);
        }
        change(track);
        length = MathF.Max(length, track.End);
        return this;
    }
}
