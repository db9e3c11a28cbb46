/*
 * Drives a customer model's Animator by state name. Each reaction method passes its state and
 * length to React, which keeps a single pending timer in backToIdle; when it runs out, SettleAfter
 * calls BeIdle. WalkIn runs its own coroutine apart from that timer, moving the transform while
 * the animation plays. The animator must be assigned before any state is played.
 */
using System.Collections;

namespace Pizza;

/// <summary>
/// The animated model of a customer: its theme colour, the head the close-up aims at and the
/// animation player whose named states it plays. Each reaction cross-fades into its state and
/// answers how long it lasts; when that time is up the model settles back into "Idle".
/// </summary>
public class CharaModel : Behaviour
{
    public const string IdleState = "Idle";
    public const string WalkState = "Walk_Male";
    public const string WavingState = "Idle_Waving";
    public const string HappyStateFormat = "happy_00{0}";
    public const string GoodState = "2star";
    public const string SubtleState = "1star";
    public const string DepressedState = "sadness_001";
    public const string DelightState = "Delight";

    public const float HappySeconds = 1f, GoodSeconds = 1.2f, SubtleSeconds = 1.2f, DepressedSeconds = 1.5f, DelightSeconds = 1f;
    const float ReactionFade = 0.2f;
    const float WalkInSideways = -2f, WalkInTurn = -90f;
    const float WalkInMoveSeconds = 1f, WalkInTurnSeconds = 1.2f, WalkInWaveAfter = 0.8f, WalkInWaveFade = 0.3f;

    public Color themaColor = Color.white;
    public Transform? headPoint;
    public Animator? animator;
    public Transform? Anchor;

    Coroutine? backToIdle;

    public Color ThemaColor => themaColor;

    public Vector3 HeadPos => headPoint ? headPoint.position : transform.position;

    public float BeHappy()
    {
        animator!.speed = 1f;
        // The upper bound is exclusive, so the draw is 1 or 2; 2 becomes 3, giving "happy_001" or
        // "happy_003".
        int pick = Random.Range(1, 3);
        if (pick == 2) pick = 3;
        return React(string.Format(HappyStateFormat, pick), HappySeconds);
    }

    public float BeGood() => React(GoodState, GoodSeconds);

    public float Besubtle() => React(SubtleState, SubtleSeconds);

    public float BeDepressed() => React(DepressedState, DepressedSeconds);

    public float BeDelight() => React(DelightState, DelightSeconds);

    public void BeIdle()
    {
        StopCoroutine(backToIdle);
        animator!.CrossFade(IdleState, ReactionFade);
    }

    /// <summary>
    /// Holds the current pose until the speed is set back to 1, as BeHappy and WalkingIn do.
    /// </summary>
    public void Stop() => animator!.speed = 0f;

    public void WalkIn() => StartCoroutine(WalkingIn());

    float React(string state, float seconds)
    {
        animator!.CrossFade(state, ReactionFade);
        // Without this, an earlier reaction's timer would cut the new one short: depressed at 0 s,
        // then good at 1 s, would go idle at 1.5 s instead of 2.2 s.
        StopCoroutine(backToIdle);
        backToIdle = StartCoroutine(SettleAfter(seconds));
        return seconds;
    }

    IEnumerator SettleAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        // Cleared first so that BeIdle does not stop the very coroutine it is called from.
        backToIdle = null;
        BeIdle();
    }

    IEnumerator WalkingIn()
    {
        animator!.speed = 1f;
        // Placed before the turn, which would change transform.right.
        transform.localPosition = transform.right * WalkInSideways;
        transform.Rotate(new Vector3(0f, WalkInTurn, 0f), Space.Self);
        animator.CrossFade(WalkState, 0f);
        transform.LocalMoveTo(Vector3.Zero, WalkInMoveSeconds).SetEase(Ease.OutQuad);
        transform.LocalRotateTo(Quaternion.Identity, WalkInTurnSeconds).SetEase(Ease.InQuad);
        // The wave starts blending in at 0.8 s, before the move ends at 1 s and the turn at 1.2 s.
        yield return new WaitForSeconds(WalkInWaveAfter);
        animator.CrossFade(WavingState, WalkInWaveFade);
    }
}
