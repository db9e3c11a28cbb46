namespace Dravon;

/// <summary>
/// The front of a player-controlled actor, the one the operation observer talks to. Every hook
/// is empty here; a game's actor overrides the ones it needs.
/// </summary>
public class ActorProvider : Behaviour
{
    /// <summary>The state of the <see cref="ActorState"/> on this object; Ignore without one.</summary>
    public virtual ActorState.State MyState
    {
        get
        {
            var state = GetComponent<ActorState>();
            return state != null ? state.MyState : ActorState.State.Ignore;
        }
    }

    public virtual void Init() { }

    public virtual void OnCollideEnter(GameObject coll) { }

    public virtual void Activate() { }

    public virtual void Deactivate() { }

    public virtual void Reactivate() { }

    /// <summary>The touch of this frame as drag values: each axis in -1..1, from the press and from the last frame.</summary>
    public virtual void UpdateOperationState(TouchInfo touchInfo, Vector2 normalizedDistanceToDrag, Vector2 normalizedDistanceToPrevTapPos, float touchTime) { }
}
