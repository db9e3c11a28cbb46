namespace Engine;

/// <summary>
/// A named state of one animator: its clip, the transforms the clip's tracks reach (found once,
/// when the state first plays) and room to keep their pose when a cross-fade into it begins.
/// </summary>
sealed class AnimatorState(string name, AnimationClip clip)
{
    /// <summary>A track and the transform it moves; the transform is null when the path leads nowhere.</summary>
    public struct Binding
    {
        public ClipTrack Track;
        public Transform? Target;
        public Vector3 FromPosition;
        public Quaternion FromRotation;
        public Vector3 FromScale;
    }

    Binding[]? bindings;

    public string Name { get; } = name;

    public AnimationClip Clip { get; } = clip;

    public Binding[] Bind(Transform root)
    {
        if (bindings != null) return bindings;
        var tracks = Clip.Tracks;
        bindings = new Binding[tracks.Count];
        for (int i = 0; i < tracks.Count; i++)
        {
            string path = tracks[i].Path;
            bindings[i] = new Binding { Track = tracks[i], Target = path.Length == 0 ? root : root.Find(path) };
        }
        return bindings;
    }
}
