using System.Collections;
using Dravon;

namespace Pizza;

/// <summary>
/// The last phase of a pizza. The paddle carries the dough into the oven while the camera
/// follows, the lid closes and the bake clock runs the dough's baked look and the bake gauge until
/// the take-out button calls <see cref="OnBaked"/> or a full gauge burns the pizza
/// (<see cref="OnBurn"/>). Either way the phase finishes at once, the pizza is rated and the paddle
/// goes back in and pulls it out with its handle, which opens the level-clear screen.
/// All waits and moves run on scaled frame time.
/// </summary>
public class BakePhase : BasePhase
{
    const float BakeDuration = 7.5f;
    const float AccustomedBakeDuration = 6.5f;
    const float LateTakeOutFill = 0.95f;
    const int FirstBurningLevel = 2;
    const int FirstBurningDay = 1;
    const float BurntRate = -1f;

    // The carry-in, seconds per move.
    const float ToDiningSeconds = 0.9f;
    const float ToOvenSeconds = 1.8f;
    const float LidOpensAfterSeconds = 1.6f;
    const float CameraInSeconds = 2f;
    const float PaddleRestSeconds = 0.6f;
    const float WithdrawSeconds = 1.4f;
    const float WithdrawDistance = 35f;

    // The short carry-in.
    const float ShortToDiningSeconds = 0.5f;
    const float ShortRestSeconds = 0.25f;
    const float ShortToOvenSeconds = 1.4f;
    const float ShortCutAfterSeconds = 0.4f;
    const float ShortFromMiddleSeconds = 0.5f;

    // The take-out.
    const float LidClosesAfterSeconds = 0.5f;
    const float CameraOutSeconds = 0.9f;
    const float PaddleBackSeconds = 0.5f;
    const float HandleWaitSeconds = 0.2f;
    const float AccustomedWaitSeconds = 0.2f;
    const float AccustomedPaddleBackSeconds = 0.7f;
    const float AccustomedHandleWaitSeconds = 0.15f;
    const float BurntWaitSeconds = 0.5f;
    const float BurntPaddleBackSeconds = 0.6f;

    public OrderUI orderUI = null!;
    public NeoDough dough = null!;
    public PizzaMover pizzaMover = null!;
    public BakeCanvas bakeCanvas = null!;
    public Tutorial_Topping toppingTutorial = null!;
    /// <summary>The oven lid: shown means closed.</summary>
    public Renderer kamadoFutaRenderer = null!;

    bool playingAccustomed;
    float timeScale;
    Coroutine? bakeCor;
    // Made once, so the paddle's withdrawal and the take-out make no delegate or routine.
    Action? onRested, onCameraOut;
    DelayedCall? lidCloses, accustomedTakeOut;
    float timer;
    float duration;
    Transform? doughParent;

    public BakeCanvas MyBakeCanvas => bakeCanvas;

    /// <summary>Bake-time seconds elapsed in this bake.</summary>
    public float Timer => timer;

    /// <summary>The nominal bake time of this bake, in bake-time seconds.</summary>
    public float Duration => duration;

    /// <summary>Bake-time seconds per second of frame time.</summary>
    public float TimeScale => timeScale;

    public override void Prepare()
    {
        var cooking = CookingManager.Current;
        dough = (NeoDough)cooking!.MyDough!;
    }

    public override void StartPhase()
    {
        base.StartPhase();
        orderUI.Hide();
        MovePizzaDough(CookingManager.Current!.IsSkipWastedTime);
    }

    // ---- carrying in ----

    public void MovePizzaDough(bool isSkipWastedTime)
    {
        if (isSkipWastedTime) pizzaMover.MoveToDining(OnShortAtDining, ShortToDiningSeconds);
        else pizzaMover.MoveToDining(OnAtDining, ToDiningSeconds);
    }

    void OnAtDining()
    {
        HideToppingStep();
        Carry(true);
        pizzaMover.MoveToKama(ToOvenSeconds, OnPaddleInOven);
        StartCoroutine(UpdateFuta(LidOpensAfterSeconds, false));
        Mover.MoveInKamadoDirect(CameraInSeconds, OnCameraInOven);
    }

    void OnPaddleInOven()
    {
        Carry(false);
        Withdraw();
    }

    void OnCameraInOven()
    {
        Bake();
        kamadoFutaRenderer.enabled = true;
    }

    void OnShortAtDining()
    {
        Carry(true);
        pizzaMover.MoveWorldPos(pizzaMover.MyWorldPos, ShortRestSeconds, OnShortRested);
    }

    void OnShortRested()
    {
        pizzaMover.MoveToKama(ShortToOvenSeconds, true, null);
        StartCoroutine(LateAction(ShortCutAfterSeconds, OnShortCut));
    }

    void OnShortCut()
    {
        Mover.MoveToKamadoInTheMoment();
        pizzaMover.MoveToKamaFromTheMiddle(ShortFromMiddleSeconds, OnShortInOven);
    }

    void OnShortInOven()
    {
        Carry(false);
        Withdraw();
        Bake();
    }

    // The paddle rests a moment in the oven, then draws back out of the way.
    void Withdraw() => pizzaMover.MoveWorldPos(pizzaMover.MyWorldPos, PaddleRestSeconds, onRested ??= OnRested);

    void OnRested() => pizzaMover.MoveWorldPos(pizzaMover.MyWorldPos - WithdrawDistance * pizzaMover.MyForward, WithdrawSeconds, null);

    // The order-mode topping phase exists in every cook mode; its next button must not outlast the toppings.
    static void HideToppingStep()
    {
        var phases = PhaseManager.Instance;
        if (phases!.GetPhase(PhaseType.AutoTopping) is AutoPlacePhase auto && auto.toppingStep) auto.toppingStep.HideUI();
    }

    // ---- baking ----

    public void Bake()
    {
        var stage = (ThisStageManager)StageManager.Instance!;
        int currentDate = stage.CurrentDateData.currentDate;
        playingAccustomed = stage.PlayingAccustomed;
        duration = playingAccustomed ? AccustomedBakeDuration : BakeDuration;
        dough.PrepareBake(duration);
        var cooking = CookingManager.Current!;
        float ms = BakeTiming.Milliseconds(playingAccustomed, dough.TotalToppingWeight, cooking.BakeTimeMsec, cooking.BakeTimeRangeMsec);
        timeScale = BakeTiming.TimeScale(duration, ms);
        bakeCor = StartCoroutine(Baking());
        bool canBurn = currentDate >= FirstBurningDay;
        bakeCanvas.Show(canBurn);
        Baker.CanBurn = canBurn;
    }

    IEnumerator Baking()
    {
        timer = 0f;
        yield return null;
        while (true)
        {
            timer += Time.deltaTime * timeScale;
            dough.Bake(timer, timeScale);
            bakeCanvas.UpdateGauge(timer / duration);
            yield return null;
        }
    }

    // ---- taking out ----

    /// <summary>The take-out button: a late take-out from the third served pizza on burns the pizza.</summary>
    public void OnBaked()
    {
        Time.timeScale = 1f;
        toppingTutorial.ShowOverBack();
        StopCoroutine(bakeCor);
        if (bakeCanvas.CurrentRate > LateTakeOutFill && LevelManager.Instance!.CurrentLevel >= FirstBurningLevel)
        {
            Baker.ShowBurn(dough);
            OnBurn();
            return;
        }
        PhaseManager.Instance!.FinishPhase();
        dough.StopBaking();
        bakeCanvas.Hide();
        OpenLidAWhile();
        if (playingAccustomed)
        {
            Mover.LerpMove(Mover.lookBakeMiddlePizzaPoint, Mover.goalPoint, CameraOutSeconds, null);
            (accustomedTakeOut ??= new DelayedCall(this, AccustomedWaitSeconds, AccustomedPaddleBack)).Start();
        }
        else
        {
            Mover.LerpMove(Mover.lookBakeMiddlePizzaPoint, Mover.goalPoint, CameraOutSeconds, onCameraOut ??= OnCameraOut);
        }
        Judge(timer / duration);
    }

    /// <summary>Ends the bake as burnt: no stars, and the paddle fetches the pizza after a moment.</summary>
    public void OnBurn()
    {
        StopCoroutine(bakeCor);
        bakeCanvas.Hide();
        PhaseManager.Instance!.FinishPhase();
        dough.StopBaking();
        StartCoroutine(Burned());
        Judge(BurntRate);
    }

    void OnCameraOut() => pizzaMover.MoveToKama(PaddleBackSeconds, OnPaddleBack);

    void OnPaddleBack()
    {
        Carry(true);
        StartCoroutine(Takeout(HandleWaitSeconds));
    }

    void AccustomedPaddleBack() => pizzaMover.MoveToKama(AccustomedPaddleBackSeconds, OnAccustomedPaddleBack);

    void OnAccustomedPaddleBack()
    {
        Carry(true);
        StartCoroutine(Takeout(AccustomedHandleWaitSeconds));
    }

    IEnumerator Takeout(float waitDuration)
    {
        yield return new WaitForSeconds(waitDuration);
        pizzaMover.MyHandle.StartHandleOperation(true);
    }

    IEnumerator Burned()
    {
        yield return new WaitForSeconds(BurntWaitSeconds);
        bakeCanvas.Hide();
        OpenLidAWhile();
        Mover.LerpMove(Mover.lookBakeMiddlePizzaPoint, Mover.goalPoint, CameraOutSeconds, OnBurntCameraOut);
    }

    void OnBurntCameraOut() => pizzaMover.MoveToKama(BurntPaddleBackSeconds, OnBurntPaddleBack);

    void OnBurntPaddleBack()
    {
        Carry(true);
        pizzaMover.MyHandle.StartHandleOperation(true);
    }

    void OpenLidAWhile()
    {
        kamadoFutaRenderer.enabled = false;
        (lidCloses ??= new DelayedCall(this, LidClosesAfterSeconds, CloseLid)).Start();
    }

    // ---- routines ----

    void CloseLid() => kamadoFutaRenderer.enabled = true;

    public IEnumerator UpdateFuta(float prevInterval, bool state)
    {
        yield return new WaitForSeconds(prevInterval);
        kamadoFutaRenderer.enabled = state;
    }

    public IEnumerator LateAction(float waitSeconds, Action onFinish)
    {
        yield return new WaitForSeconds(waitSeconds);
        onFinish();
    }

    // ---- helpers ----

    /// <summary>
    /// Puts the dough on the paddle, or leaves it where it lies, keeping its place in the world. Left
    /// behind, it goes back under its own parent, so the dough pool still finds it for the next pizza.
    /// </summary>
    void Carry(bool onPaddle)
    {
        var paddle = pizzaMover.transform;
        if (!onPaddle)
        {
            dough.transform.SetParent(doughParent, worldPositionStays: true);
            return;
        }
        if (dough.transform.parent != paddle) doughParent = dough.transform.parent;
        dough.transform.SetParent(paddle, worldPositionStays: true);
    }

    static void Judge(float rate) => OrderManager.Instance!.starJudgement!.Judge(rate);

    DoughBaker Baker => dough.GetComponent<DoughBaker>()!;

    static CameraMover Mover => CameraProvider.Instance!.MyMover!;
}
