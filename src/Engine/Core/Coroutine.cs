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

    /// <summary>The routine this handle runs: the one it was started with, or the last one it was restarted with.</summary>
    public IEnumerator? Body { get; internal set; }

    internal bool Done { get; set; }
    /// <summary>How many runs the handle has begun; a step that restarted its own handle stops looking at it.</summary>
    internal int Runs { get; set; }
    internal Wait Waiting { get; set; }
    internal double WakeAt { get; set; }
    internal Func<bool>? Condition { get; set; }
    internal Coroutine? Awaited { get; set; }
    internal int LastStepFrame { get; set; }
}
