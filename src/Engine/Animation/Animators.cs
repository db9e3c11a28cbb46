namespace Engine;

/// <summary>The animators switched on, advanced together by the frame loop after LateUpdate.</summary>
internal static class Animators
{
    static readonly List<Animator> enabled = new();

    internal static void Add(Animator animator) => enabled.Add(animator);

    internal static void Remove(Animator animator) => enabled.Remove(animator);

    /// <summary>Posing sets transforms only and calls no game code, so the list holds still meanwhile.</summary>
    internal static void Advance(float scaledDelta)
    {
        for (int i = 0; i < enabled.Count; i++) enabled[i].Advance(scaledDelta);
    }

    internal static void Reset() => enabled.Clear();
}
