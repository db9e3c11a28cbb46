using System.Collections;
using Dravon;

namespace Pizza;

/// <summary>
/// The first phase of every pizza. <see cref="Prepare"/> replaces the last pizza's dough with a
/// fresh one at the origin, has the judge lay out this customer's outline and then lets the dough
/// find it; <see cref="StartPhase"/> starts reading the finger, which <see cref="StretchOperation"/>
/// turns into presses. The next button turns usable once more than a fifth of the judge points are
/// reached; its tap stops the presses and ends the phase a second later, and the button goes with
/// the phase, so it never lies under the screens that follow.
/// </summary>
public class StretchPhase : BasePhase
{
    const float UnlockRate = 0.2f;
    const float AppealRate = 0.8f;
    const float CompleteDelaySeconds = 1f;
    const float AppealScaleSeconds = 1f;
    const float AppealPauseSeconds = 2f;
    static readonly Vector3 AppealScale = new(1.2f, 1.2f, 1.2f);
    static readonly Vector2 ButtonRestPos = new(0f, 330f);

    public BaseDough? dough;
    public StretchOperation operation = null!;
    public StretchJudgement stretchJudgement = null!;
    public ButtonParts nextButton = null!;
    public Color onColor, onShadowColor;
    public Color offColor, offShadowColor;
    /// <summary>The next button has started pulsing in this scene.</summary>
    public bool showTutorial;
    Coroutine? appealCor;

    public override void Update()
    {
        if (isMyPhase && canOperation) Operate(TapUtility.GetTouchInfo(), Time.deltaTime);
    }

    public void Operate(TouchInfo info, float dt)
    {
        switch (info)
        {
            case TouchInfo.Began:
                operation.OnTapStart();
                break;
            case TouchInfo.Moved:
            case TouchInfo.Stationary:
                operation.Operate(info, dt);
                break;
            case TouchInfo.Ended:
                operation.OnTapEnd();
                break;
        }
    }

    public override void StartPhase()
    {
        base.StartPhase();
        operation.OnStartPhase();
        if (dough) dough.StartStretch();
        nextButton.Activate();
        nextButton.ChangeScale(Vector3.One);
    }

    public override void FinishPhase()
    {
        base.FinishPhase();
        operation.OnEndPhase();
        if (dough) dough.EndStretch();
        stretchJudgement.OnFinish();
        gameObject.SetActive(false);
        var orders = OrderManager.Instance;
        if (orders) orders.SpeakGood();
        var judgePoints = Pool(ObjectType.JudgePoint);
        if (judgePoints) judgePoints.RemoveAll();
        if (appealCor != null)
        {
            StopCoroutine(appealCor);
            appealCor = null;
            nextButton.MovePositionOnAnchor(ButtonRestPos);
        }
        nextButton.Deactivate();
    }

    public override void Prepare()
    {
        gameObject.SetActive(true);
        var doughs = Pool(ObjectType.Dough);
        if (doughs) doughs.DeleteAll();
        var made = ObjectPutter.Instance!.PutObject(SpawnerType.MapObject, ObjectType.Dough, false);
        var cooking = CookingManager.Current;
        if (made && cooking)
        {
            made.position = Vector3.Zero;
            cooking.UpdateDough(made.GetComponent<BaseDough>()!);
        }
        dough = cooking ? cooking.MyDough : null;

        // The dough aims at the outline, so the outline goes first.
        stretchJudgement.Prepare(OnStretchCollback);
        if (dough) dough.Prepare();

        if (!nextButton.IsActive)
        {
            nextButton.gameObject.SetActive(true);
            nextButton.Activate();
        }
        nextButton.Ignore();
        nextButton.ChangeColor(offColor, offShadowColor);
    }

    public override void StopOperation()
    {
        canOperation = false;
        operation.OnEndPhase();
        operation.canStretch = false;
        operation.isVibrating = false;
    }

    /// <summary>The judge's report after each judge point reached: the share reached so far.</summary>
    public void OnStretchCollback(float currentRate)
    {
        if (currentRate > UnlockRate)
        {
            nextButton.Enable();
            nextButton.ChangeColor(onColor, onShadowColor);
        }
        if (!showTutorial && currentRate > AppealRate && StretchOperation.CurrentLevel == 0)
        {
            appealCor = StartCoroutine(Appeal());
            showTutorial = true;
        }
    }

    /// <summary>The next button's tap.</summary>
    public void CompleteStretch()
    {
        if (!canOperation) return;
        StopOperation();
        StartCoroutine(OnComplete());
    }

    public IEnumerator Appeal()
    {
        while (true)
        {
            nextButton.ChangeScale(Vector3.One, AppealScale, AppealScaleSeconds, null);
            yield return new WaitForSeconds(AppealPauseSeconds);
        }
    }

    public IEnumerator OnComplete()
    {
        yield return new WaitForSeconds(CompleteDelaySeconds);
        var phases = PhaseManager.Instance;
        if (phases) phases.FinishPhase();
    }

    static Spawner? Pool(ObjectType type)
    {
        var putter = ObjectPutter.Instance;
        return putter ? putter.GetSpawner(type) : null;
    }
}
