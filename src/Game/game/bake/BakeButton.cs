using System.Collections;
using Dravon;

namespace Pizza;

/// <summary>
/// A button of the placing screen that sends the pizza on (to the cheese, to the oven). It cannot
/// be switched on until <see cref="ShowButton"/>, and when asked it pulses after a long wait to
/// draw the eye of a player who hesitates.
/// </summary>
public class BakeButton : ButtonParts
{
    const float FirstWaitSeconds = 20f;
    const float PulseWaitSeconds = 2f;
    const float PulseSeconds = 0.8f;
    const float PulseScale = 1.2f;

    bool canBake;
    Coroutine? appealCor;

    public void ShowButton(bool hasApeeal)
    {
        canBake = true;
        Activate();
        if (hasApeeal) appealCor = StartCoroutine(Appeal());
    }

    public override bool CanActivate() => canBake;

    public override void OnClick()
    {
        var vibration = DravonVibration.Instance;
        if (vibration) vibration.MediumVibrate();
        base.OnClick();
    }

    public override void OnDeactivate()
    {
        base.OnDeactivate();
        if (appealCor == null) return;
        StopCoroutine(appealCor);
        appealCor = null;
        ChangeScale(Vector3.One);
    }

    // The pulse follows the movement curve, which rises and settles, not the scale curve of the pop-ins.
    public IEnumerator Appeal()
    {
        yield return new WaitForSeconds(FirstWaitSeconds);
        while (true)
        {
            yield return new WaitForSeconds(PulseWaitSeconds);
            ChangeScale(Vector3.One, Vector3.One * PulseScale, movementCurve, PulseSeconds, null);
        }
    }
}
