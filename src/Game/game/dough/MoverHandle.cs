/*
 * Pulls the paddle straight back from wherever it stands, and only when that move reports its end
 * clears the level and tells the current dough to finish.
 */
using System.Collections;
using Dravon;

namespace Pizza;

/// <summary>The paddle's take-out handle: it pulls the pizza out of the oven and then clears the level.</summary>
public class MoverHandle : Behaviour
{
    const float PullOutDistance = 19f;
    const float PullOutSeconds = 0.75f;

    PizzaMover pizzaMover = null!;

    public override void Awake() => pizzaMover = GetComponent<PizzaMover>()!;

    public void StartHandleOperation(bool isAuto) => StartCoroutine(OperateHandle());

    IEnumerator OperateHandle()
    {
        Vector3 start = pizzaMover.MyWorldPos;
        pizzaMover.MoveWorldPos(start - pizzaMover.MyForward * PullOutDistance, PullOutSeconds, OnPulledOut);
        yield break;
    }

    /// <summary>
    /// Either half is skipped when its object is missing, so a level without a dough is still
    /// cleared.
    /// </summary>
    void OnPulledOut()
    {
        var game = GameManager.Instance;
        if (game) game!.LevelClear();
        var cooking = CookingManager.Current;
        var dough = cooking ? cooking!.MyDough : null;
        if (dough) dough!.OnComplete();
    }
}
