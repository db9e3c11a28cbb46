using System.Collections;
using Dravon;

namespace Pizza;

/// <summary>
/// A tool that puts pieces of one topping on the dough by touch. Its life, in the order things come:
/// <list type="number">
/// <item>made from its catalogue row's template: the creation hook finds its piece spawner;</item>
/// <item><see cref="Prepare"/> once, with the row's group, type and weight;</item>
/// <item><see cref="OnSelect"/> / <see cref="OnRelease"/> any number of times: while selected, a
/// routine reads the first touch every frame and calls <see cref="OnTapStart"/>,
/// <see cref="OnTapping"/> and <see cref="OnTapEnd"/>; the count and the pieces outlive both;</item>
/// <item><see cref="OnFinish"/> at the end of the phase or step, and <see cref="Destroy"/> with the tool list.</item>
/// </list>
/// A piece goes where the camera's ray through the finger meets the dough (in order mode, a judge
/// point), let go 3 units up. The first piece makes the customer react and, in free mode, hands the
/// spawner with every piece under it to the dough, so they ride and bake with the pizza.
/// </summary>
public class BaseToppinger : MapObject, IToppinger
{
    /// <summary>The toast of a tool past its limit; a fixed text, not from the text table.</summary>
    public const string LimitToast = "该食材已达到最大值";
    public const string JudgePointLayer = "JudgePoint";

    const float PutHeight = 3f;
    const float JudgeRayLength = 30f;
    const float TimerCredit = 30f;
    const float HandToPutSeconds = 0.2f;
    const float HandFollowSeconds = 0.15f;
    // The hold gauge fills after a quarter second over the dough.
    const float GaugeSpeed = 4f;
    const float PieceTiltDegrees = 10f;
    // Enough that a tool's pieces are ready within a third of a second of holding it idle.
    const int PiecesAheadPerFrame = 2;
    const float PieceTurnDegrees = 180f;
    static readonly Vector3 DisplayRotationAngles = new(0f, 13.21f, -63.2f);

    public BaseToppingSpawner? toppingSpawner;
    public bool useHand = true;
    public ToppingHand? toppingHand;
    public ToppingGroup toppingGroup;
    public ToppingType toppingType;
    public bool isPutFirst;
    public CookMode cookMode;
    public bool canOperate;
    Coroutine? operateCor;
    public float timer;
    public int count;
    public float duration = 0.22f;
    public int maxPuttingAmount = 40;
    public Action? onFinishAction;
    public Action<int>? onPutAction;
    public bool canPutContinuously;
    /// <summary>An order-mode judge gave the limit; a tool that sets its own at a touch keeps this one.</summary>
    public bool hasJudgeLimit;
    /// <summary>
    /// While selected and not touched, the tool makes its pieces ahead up to its limit, a few a
    /// frame, so that a tap switches a made piece on instead of making one. Tools that pour or
    /// draw their pieces leave it off.
    /// </summary>
    public bool makesPiecesAhead;
    // The tap target the last placement test aimed at, tapped by the piece put there.
    TapJudgePoint? aimedTarget;

    public BaseToppingSpawner MySpanwer => toppingSpawner!;

    public bool UseHand => useHand;

    public ToppingGroup MyGroup => toppingGroup;

    public ToppingType MyType => toppingType;

    public float PuttedAmountRate => Mathf.Clamp01((float)count / maxPuttingAmount);

    public override void OnCreated()
    {
        base.OnCreated();
        toppingSpawner = GetComponentInChildren<BaseToppingSpawner>(true);
    }

    // ---- the tool as its callers see it ----

    void IToppinger.Prepare(ToppingGroup group, ToppingType type, float weight) => Prepare(group, type, weight);

    void IToppinger.OnSelect() => OnSelect();

    void IToppinger.OnRelease() => OnRelease();

    Object? IToppinger.DisplayObject() => DisplayObject();

    Vector3 IToppinger.DisplayPosition() => DisplayPosition();

    Vector3 IToppinger.DisplayRotation() => DisplayRotation();

    /// <summary>In order mode the pieces go to the dough now; in free mode they went with the first piece.</summary>
    public void OnFinish()
    {
        if (cookMode == CookMode.Order) MoveSpawnerToOya();
    }

    public void Destroy() => Destroy(gameObject);

    // ---- overridable operations ----

    public virtual void Prepare(ToppingGroup group, ToppingType type, float weight)
    {
        toppingGroup = group;
        toppingType = type;
        isPutFirst = false;
        var cooking = CookingManager.Current;
        cookMode = cooking ? cooking.MyCookMode : CookMode.Free;
        MySpanwer.Weight = weight;
    }

    public virtual void OnSelect()
    {
        gameObject.SetActive(true);
        if (operateCor != null) StopCoroutine(operateCor);
        operateCor = StartCoroutine(Operating());
        canOperate = true;
        if (useHand)
        {
            if (!toppingHand) toppingHand = ToppingSystem.Instance!.MyHand;
            toppingHand.ShowHand(MySpanwer.MyTemplate!, FilledGaugeCallback);
        }
        timer = TimerCredit;
    }

    public virtual void OnRelease()
    {
        if (operateCor != null) StopCoroutine(operateCor);
        operateCor = null;
        canOperate = false;
        if (useHand && toppingHand) toppingHand.HideHand();
    }

    public virtual void OnTapStart()
    {
        timer = TimerCredit;
        if (useHand && toppingHand!.NeedlyContinuous) toppingHand.ShowGauge();
        if (!CanPut(out var putPoint)) return;
        PutTopping(putPoint);
        // A piece that ended the tool's turn let go of the hand as it was put: it slides out, not to the piece.
        if (!useHand || !canOperate) return;
        toppingHand!.MoveWorldPos(putPoint, HandToPutSeconds, null);
        timer = 0f;
    }

    /// <summary>A held touch; true when it put a piece.</summary>
    public virtual bool OnTapping(float dt)
    {
        if (useHand && !toppingHand!.NeedlyContinuous) return false;
        if (!CanPut(out var putPoint)) return false;
        timer += dt;
        if (useHand)
        {
            toppingHand!.MoveWorldPos(putPoint, HandFollowSeconds, null);
            if (!canPutContinuously)
            {
                toppingHand.UpdateGauge(Mathf.Clamp01(timer * GaugeSpeed));
                return false;
            }
        }
        if (timer < duration) return false;
        PutTopping(putPoint);
        timer -= duration;
        return true;
    }

    public virtual void OnTapEnd()
    {
        if (!useHand) return;
        toppingHand!.HideGauge();
        canPutContinuously = false;
    }

    public virtual Object? DisplayObject() => MySpanwer.MyTemplate;

    public virtual Vector3 DisplayPosition() => Vector3.Zero;

    public virtual Vector3 DisplayRotation() => DisplayRotationAngles;

    // ---- putting ----

    /// <summary>The first piece makes the customer react and records the topping on the dough, and in free mode takes the pieces to the dough; it cannot be undone.</summary>
    public bool IsPutFirst
    {
        get => isPutFirst;
        set
        {
            if (isPutFirst) return;
            if (value && cookMode == CookMode.Free) MoveSpawnerToOya();
            // In order mode too: the customer sees its ordered topping go on, and the rating counts it.
            if (value) FirstPut.React(toppingType, toppingGroup);
            isPutFirst = value;
        }
    }

    /// <summary>Hangs the spawner, with its pieces, under the current dough, where it stands.</summary>
    public void MoveSpawnerToOya() => MySpanwer.transform.SetParent(CookingManager.Current!.MyDough!.transform, worldPositionStays: true);

    public void UpdateToppingTiming(float duration) => this.duration = duration;

    /// <summary>The limit an order-mode judge sets; it replaces the tool's own.</summary>
    public void UpdateJudgeLimit(int limit)
    {
        maxPuttingAmount = limit;
        hasJudgeLimit = true;
    }

    /// <summary>Whether a touch past the limit shows the limit toast.</summary>
    protected virtual bool ShowsLimitToast => true;

    public void UpdateInfo(Action<int>? onPutCallback) => onPutAction = onPutCallback;

    public void FilledGaugeCallback() => canPutContinuously = true;

    /// <summary>Where a piece may go under the finger, 3 units up; false over a button, past the limit, or off the dough (a judge point in order mode).</summary>
    public bool CanPut(out Vector3 putPoint)
    {
        putPoint = Vector3.Zero;
        var ray = TapUtility.GetRay(Camera.main!);
        if (!Physics.Raycast(ray, out var first)) return false;
        if (DravonMath.IsTapOutUI()) return false;
        // "Greater than", so the limit's own count is still let through: 41 pieces with a limit of 40.
        if (count > maxPuttingAmount)
        {
            if (ShowsLimitToast) TipManager.Instance!.PopTip(LimitToast);
            return false;
        }
        return PointOver(ray, first.point, out putPoint);
    }

    /// <summary>
    /// The put point, 3 units up, over the dough where the first hit lies, or in order mode over the
    /// judge the ray meets: a tap target's own place, else (a range) the point hit; false when the
    /// ray meets neither. It only looks: the target aimed at is tapped when a piece is put.
    /// </summary>
    public bool PointOver(Ray ray, Vector3 firstHit, out Vector3 putPoint)
    {
        putPoint = Vector3.Zero;
        aimedTarget = null;
        Vector3 at;
        if (cookMode == CookMode.Order)
        {
            if (!Physics.Raycast(ray, out var judge, JudgeRayLength, LayerMask.GetMask(JudgePointLayer))) return false;
            aimedTarget = judge.collider!.GetComponentInParent<TapJudgePoint>();
            at = aimedTarget ? aimedTarget.transform.position : judge.point;
        }
        else
        {
            if (!Physics.Raycast(ray, JudgeRayLength, LayerMask.GetMask(StretchOperation.DoughLayer))) return false;
            at = firstHit;
        }
        putPoint = new Vector3(at.X, PutHeight, at.Z);
        return true;
    }

    public void PutTopping(Vector3 pos)
    {
        PlacePiece(pos);
        var vibration = DravonVibration.Instance;
        if (vibration) vibration.MediumVibrate();
        AfterPut();
    }

    /// <summary>Lets one piece go at <paramref name="pos"/>, turned a little at random, and counts it.</summary>
    public void PlacePiece(Vector3 pos)
    {
        var piece = MySpanwer.Spawn();
        piece.position = pos;
        var turn = new Vector3(PieceTiltDegrees * Random.value, PieceTurnDegrees * Random.value, PieceTiltDegrees * Random.value);
        piece.rotation *= Quaternions.Euler(turn);
        piece.GetComponent<BaseTopping>()!.Put();
        count++;
    }

    /// <summary>After a put: the tap target it went to is tapped, the first-piece reaction, the put callback, and the finish once the limit is reached.</summary>
    public void AfterPut()
    {
        if (aimedTarget) aimedTarget.OnTap();
        aimedTarget = null;
        if (!isPutFirst) IsPutFirst = true;
        if (onPutAction != null) onPutAction(count);
        if (PuttedAmountRate >= 1f && onFinishAction != null)
        {
            onFinishAction();
            canOperate = false;
        }
    }

    IEnumerator Operating()
    {
        while (true)
        {
            yield return null;
            if (!canOperate) continue;
            var phase = TapUtility.GetTouchInfo();
            UpdateState(phase, Time.deltaTime);
            // "Greater than" lets the limit's own count through, so the limit takes one piece more.
            if (phase == TouchInfo.None && makesPiecesAhead) MySpanwer.MakeAhead(maxPuttingAmount + 1 - count, PiecesAheadPerFrame);
        }
    }

    void UpdateState(TouchInfo phase, float dt)
    {
        switch (phase)
        {
            case TouchInfo.Began: OnTapStart(); break;
            case TouchInfo.Moved:
            case TouchInfo.Stationary: OnTapping(dt); break;
            case TouchInfo.Ended: OnTapEnd(); break;
        }
    }
}
