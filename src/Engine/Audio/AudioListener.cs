namespace Engine;

/// <summary>
/// The ears of the scene, usually on the camera: 3D sources are heard from its position and
/// turned by its rotation. The listener switched on last is the one in use; with none, 3D sources
/// play flat.
/// </summary>
public sealed class AudioListener : Behaviour
{
    static readonly List<AudioListener> live = new();

    /// <summary>The listener in use, or null when none is switched on.</summary>
    public static AudioListener? current => live.Count == 0 ? null : live[^1];

    public override void OnEnable() => live.Add(this);

    public override void OnDisable() => live.Remove(this);

    internal static void Reset() => live.Clear();
}
