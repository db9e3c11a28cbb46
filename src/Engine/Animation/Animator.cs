namespace Engine;

/// <summary>
/// Plays named states, each an <see cref="AnimationClip"/> over transforms below this object, on
/// one layer. The frame loop advances it on scaled game time, times <see cref="speed"/>, after
/// LateUpdate. The first state added plays when nothing else was asked for. <see cref="Play"/>
/// jumps to a state and shows its pose at once; <see cref="CrossFade"/> blends from the pose the
/// transforms have now into the new state, which then plays on alone. A state that does not loop
/// holds its last pose.
/// </summary>
public sealed class Animator : Behaviour
{
    readonly Dictionary<string, AnimatorState> states = new(StringComparer.Ordinal);
    AnimatorState? firstState;
    AnimatorState? current;
    float stateTime;
    float fadeSeconds;
    float fadeElapsed;

    /// <summary>Multiplies the advance of states and cross-fades; 0 freezes the pose.</summary>
    public float speed { get; set; } = 1f;

    /// <summary>The playing state (during a cross-fade, the one faded into); "" before any.</summary>
    public string currentStateName => current != null ? current.Name : "";

    /// <summary>Time into the playing state over its clip's length; passes 1 once it has run through (and counts loops).</summary>
    public float normalizedTime => current != null && current.Clip.length > 0f ? stateTime / current.Clip.length : 0f;

    public bool isInTransition => fadeSeconds > 0f;

    public void AddState(string stateName, AnimationClip clip)
    {
        var state = new AnimatorState(stateName, clip);
        states[stateName] = state;
        firstState ??= state;
    }

    public bool HasState(string stateName) => states.ContainsKey(stateName);

    /// <summary>Starts the state at <paramref name="normalizedTime"/> of its length and poses it at once; any cross-fade ends.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        if (!TryGetState(stateName, layer, out var state)) return;
        current = state;
        stateTime = normalizedTime * state.Clip.length;
        fadeSeconds = 0f;
        Pose(1f);
    }

    /// <summary>Starts the state from its beginning, blended in from the present pose over <paramref name="seconds"/>.</summary>
    public void CrossFade(string stateName, float seconds)
    {
        if (seconds <= 0f)
        {
            Play(stateName);
            return;
        }
        if (!TryGetState(stateName, -1, out var state)) return;
        var bindings = state.Bind(transform);
        for (int i = 0; i < bindings.Length; i++)
        {
            ref var binding = ref bindings[i];
            if (!binding.Target) continue;
            binding.FromPosition = binding.Target.localPosition;
            binding.FromRotation = binding.Target.localRotation;
            binding.FromScale = binding.Target.localScale;
        }
        current = state;
        stateTime = 0f;
        fadeSeconds = seconds;
        fadeElapsed = 0f;
    }

    public override void OnEnable() => Animators.Add(this);

    public override void OnDisable() => Animators.Remove(this);

    internal void Advance(float delta)
    {
        if (current == null)
        {
            if (firstState == null) return;
            current = firstState;
            stateTime = 0f;
        }
        float step = delta * speed;
        stateTime += step;
        float blend = 1f;
        if (fadeSeconds > 0f)
        {
            fadeElapsed += step;
            if (fadeElapsed >= fadeSeconds) fadeSeconds = 0f;
            else blend = fadeElapsed / fadeSeconds;
        }
        Pose(blend);
    }

    /// <summary>Sets the bound transforms to the state's pose, mixed with the kept pose by <paramref name="blend"/> below 1.</summary>
    void Pose(float blend)
    {
        var state = current!;
        float time = state.Clip.SampleTime(stateTime);
        var bindings = state.Bind(transform);
        for (int i = 0; i < bindings.Length; i++)
        {
            ref var binding = ref bindings[i];
            var target = binding.Target;
            if (!target) continue;
            var track = binding.Track;
            if (track.HasPosition)
                target.localPosition = blend < 1f ? Vector3.Lerp(binding.FromPosition, track.Position(time), blend) : track.Position(time);
            if (track.HasRotation)
                target.localRotation = blend < 1f ? Quaternion.Slerp(binding.FromRotation, track.Rotation(time), blend) : track.Rotation(time);
            if (track.HasScale)
                target.localScale = blend < 1f ? Vector3.Lerp(binding.FromScale, track.Scale(time), blend) : track.Scale(time);
        }
    }

    bool TryGetState(string stateName, int layer, out AnimatorState state)
    {
        if (layer is not (-1 or 0)) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Animators have a single layer, 0.");
        if (states.TryGetValue(stateName, out state!)) return true;
        Debug.LogWarning($"The animator of {name} has no state \"{stateName}\".");
        return false;
    }
}
