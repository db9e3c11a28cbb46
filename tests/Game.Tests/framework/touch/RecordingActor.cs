using Dravon;

namespace Game.Tests.Framework.Touch;

/// <summary>An actor that writes down every touch the observer hands it, as "phase drag prev time".</summary>
sealed class RecordingActor : ActorProvider
{
    public readonly List<string> Heard = new();
    public readonly List<(TouchInfo phase, Vector2 drag, Vector2 prev, float time)> Calls = new();

    public override void UpdateOperationState(TouchInfo touchInfo, Vector2 normalizedDistanceToDrag, Vector2 normalizedDistanceToPrevTapPos, float touchTime)
    {
        Calls.Add((touchInfo, normalizedDistanceToDrag, normalizedDistanceToPrevTapPos, touchTime));
        Heard.Add(touchInfo.ToString());
    }

    /// <summary>An actor in <paramref name="state"/> watched by a fresh observer dividing by <paramref name="ratio"/>.</summary>
    public static (RecordingActor actor, ActorState state, PlayerOperationObserver observer) Make(ActorState.State state, AdaptRatio ratio = AdaptRatio.Width)
    {
        var holder = new GameObject("actor");
        var actorState = holder.AddComponent<ActorState>();
        actorState.MyState = state;
        var actor = holder.AddComponent<RecordingActor>();
        var observer = new GameObject("observer").AddComponent<PlayerOperationObserver>();
        observer.Init(actor, ratio);
        return (actor, actorState, observer);
    }
}
