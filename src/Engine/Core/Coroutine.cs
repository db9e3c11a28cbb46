using System.Collections;

namespace Engine;

/// <summary>A running routine; yield it from another routine to wait until it ends.</summary>
public sealed class Coroutine
{
    internal enum Wait { Frame, ScaledTime, RealTime, Until, While, Routine }

    /// <summary>What StartCoroutine hands back when it refuses to start: already over.</summary>
    internal static readonly Coroutine Refused = new(null, null) { Done = true };

    internal Coroutine(Behaviour? owner, IEnumerator? body)
    {
        Owner = owner;
        Body = body;
    }

    internal Behaviour? Owner { get; }
    internal IEnumerator? Body { get; }
    internal bool Done { get; set; }
    internal Wait Waiting { get; set; }
    internal double WakeAt { get; set; }
    internal Func<bool>? Condition { get; set; }
    internal Coroutine? Awaited { get; set; }
    internal int LastStepFrame { get; set; }
}
