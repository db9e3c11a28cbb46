using System.Collections;

namespace Dravon.ChestRoom;

/// <summary>
/// The 3D chest of a key chest room button, in the button's units: a lid turned on its hinge along
/// <see cref="openCurve"/>, a squash after closing, a squash-and-stretch hop, and an endless
/// idle bob. Each runs as a routine or tween chain on this object.
/// </summary>
public class Chest : MapObject
{
    static readonly Vector3 ClosedLid = new(126f, 180f, 0f), OpenLid = new(0f, 180f, 0f);
    const float AfterOpenSeconds = 0.2f;
    const float CloseSquashSeconds = 0.2f, AfterCloseSeconds = 0.4f;
    const float HopSquashSeconds = 0.15f, HopPauseSeconds = 0.15f;
    static readonly Vector3 HopUp = new(0f, 60f, 0f), HopTop = new(0f, 100f, 0f);
    const float HopUpSeconds = 0.2f, HopTopSeconds = 0.1f, HopLandSeconds = 0.15f;
    const float HopStretchSeconds = 0.15f, HopHoldSeconds = 0.075f, HopSettleSeconds = 0.1f;
    const float BobPauseSeconds = 0.75f, BobSeconds = 0.5f;
    static readonly Vector3 BobTop = new(0f, 10f, 0f);

    public MapObject cover = null!;
    public Coroutine? waitCor;
    public AnimationCurve? openCurve;
    public AnimationCurve? jumpSpeedCurve;
    public AnimationCurve? landSpeedCurve;

    public IEnumerator Open(float duration)
    {
        yield return StartCoroutine(TurnLid(ClosedLid, OpenLid, duration));
        yield return new WaitForSeconds(AfterOpenSeconds);
    }

    public IEnumerator Close(float duration)
    {
        yield return StartCoroutine(TurnLid(OpenLid, ClosedLid, duration));
        var baseScale = MyScale;
        var squashed = new Vector3(1.2f * baseScale.X, 0.8f * baseScale.Y, baseScale.Z);
        ChangeScale(baseScale, squashed, CloseSquashSeconds, () => ChangeScale(squashed, baseScale, CloseSquashSeconds, null));
        yield return new WaitForSeconds(AfterCloseSeconds);
    }

    /// <summary>The hop: a squash, a pause, then a jump and a stretch together; the routine ends a frame after the squash starts, the chain goes on by itself.</summary>
    public IEnumerator SetUp()
    {
        var baseScale = MyScale;
        var squashed = new Vector3(1.3f * baseScale.X, 0.7f * baseScale.Y, baseScale.Z);
        var stretched = new Vector3(0.6f * baseScale.X, 1.4f * baseScale.Y, baseScale.Z);
        ChangeScale(baseScale, squashed, HopSquashSeconds, () =>
            MoveLocalPos(Vector3.Zero, Vector3.Zero, HopPauseSeconds, () =>
            {
                MoveLocalPos(jumpSpeedCurve, HopUp, HopUpSeconds, () =>
                {
                    MyLocalPos = HopTop;
                    MoveLocalPos(HopTop, HopTopSeconds, () => MoveLocalPos(landSpeedCurve, Vector3.Zero, HopLandSeconds, null));
                });
                ChangeScale(squashed, stretched, HopStretchSeconds, () =>
                    ChangeScale(stretched, stretched, HopHoldSeconds, () => ChangeScale(baseScale, HopSettleSeconds, null)));
            }));
        yield return null;
    }

    /// <summary>The idle bob, for ever: a pause, a rise of 10 units, a pause.</summary>
    public IEnumerator Wait()
    {
        while (true)
        {
            yield return new WaitForSeconds(BobPauseSeconds);
            MoveLocalPos(Vector3.Zero, BobTop, BobSeconds, null);
            yield return new WaitForSeconds(BobPauseSeconds);
        }
    }

    public void StartWaitAnimation() => waitCor = StartCoroutine(Wait());

    public void StopWaitAnimation()
    {
        if (waitCor == null) return;
        StopCoroutine(waitCor);
        waitCor = null;
    }

    IEnumerator TurnLid(Vector3 start, Vector3 end, float duration)
    {
        float timer = 0f;
        float rate;
        do
        {
            timer += Time.deltaTime;
            rate = duration > 0f ? Mathf.Clamp01(timer / duration) : 1f;
            float shaped = openCurve == null ? rate : openCurve.Evaluate(rate);
            cover.MyLocalRotation = Vector3.Lerp(start, end, shaped);
            yield return null;
        }
        while (rate < 1f);
    }
}
