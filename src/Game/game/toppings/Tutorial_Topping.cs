using System.Collections;
using Dravon;

namespace Pizza;

/// <summary>
/// The first-play hints of the topping step and the bake, on an overlay of their own. The step
/// routine (<see cref="Show"/>) walks the player through the topping step: a tap hint over a dimmed
/// screen until the tomato sauce is picked, a spread demo for at least 8 s and until the first
/// paint, a blinking hand until the cheese step, and after a pause a grating hand until half the
/// cheese is down. <see cref="Hide"/> cuts it anywhere. The over-bake hint (<see cref="ShowOver"/>,
/// <see cref="ShowOverBack"/>) stands apart from it: a second dimmed window and a hand over the
/// take-out button while game time is stopped. Neither dimming window takes taps, so the buttons
/// under their holes still answer; the over-bake hand moves on real time, as game time stands still.
/// The step routine's waits run on scaled time. A widget is switched on before it is coloured or
/// placed, so one that was never shown gets its creation hook first.
/// </summary>
public class Tutorial_Topping : Behaviour
{
    const float StartSeconds = 0.5f;
    const float DimSeconds = 0.35f;
    const float SpreadDemoSeconds = 8f;
    const float GratePauseSeconds = 1f;
    const float GrateHintRate = 0.5f;

    const float TapLeadSeconds = 0.5f;
    const float TapBlinkSeconds = 1.2f;

    const float SpiralRadius = 180f;

    const float BlinkSeconds = 1.5f;

    const float ScratchSpeed = 4f;
    const float ScratchReach = 140f;

    // The over-bake hand, pointing up at the button's lower edge, presses up into it and draws back once a period, on real time.
    const float OverPressSeconds = 1.2f;
    static readonly Vector2 OverPressReach = new(0f, 36f);

    static readonly Color NoDim = new(0f, 0f, 0f, 0f);
    static readonly Color Dim = new(0f, 0f, 0f, 0.5f);

    public ImageParts prevTapImage = null!;
    public ImageParts afterTapImage = null!;
    public TextParts tapText = null!;
    public ImageParts prevImage = null!;
    public ImageParts afterImage = null!;
    public TextParts placeText = null!;
    public ToppingerManager toppingerManager = null!;
    public ImageParts backWindow = null!;
    public ImageParts bakeHandOff = null!;
    public ImageParts bakeHandOn = null!;
    public ImageParts backWindow2 = null!;
    public bool stopTopping;
    public ImageParts scratchHand2 = null!;
    public ImageParts scratchHand = null!;

    Coroutine? playCor, puttingCor, bakeCor, scratchCor, tapCor;
    bool showingOver;
    // The order steps hand the player each tool and go on to the cheese by themselves: there is
    // no sauce icon to tap and no cheese button to press, so those two hints are left out.
    bool toolsFromSteps;
    Vector2 overHandPlace;

    // Waits made once, so the hints allocate nothing while they run.
    readonly WaitForSeconds startWait = new(StartSeconds);
    readonly WaitForSeconds tapBlinkWait = new(TapBlinkSeconds);
    readonly WaitForSeconds tapLeadWait = new(TapLeadSeconds);
    readonly WaitForSeconds blinkWait = new(BlinkSeconds);
    readonly WaitForSeconds gratePauseWait = new(GratePauseSeconds);

    /// <summary>Every hint starts hidden, before the overlay's first frame; an over-bake hint shown by the overlay's very first switch-on stays up.</summary>
    public override void Start()
    {
        prevImage.Deactivate();
        afterImage.Deactivate();
        placeText.Deactivate();
        tapText.Deactivate();
        prevTapImage.Deactivate();
        afterTapImage.Deactivate();
        backWindow.Deactivate();
        bakeHandOff.Deactivate();
        bakeHandOn.Deactivate();
        scratchHand.Deactivate();
        if (showingOver) return;
        backWindow2.Deactivate();
        scratchHand2.Deactivate();
    }

    /// <summary>Switches the overlay on and starts the step routine from its beginning; <paramref name="fromSteps"/> when the order steps hand out the tools.</summary>
    public void Show(bool fromSteps = false)
    {
        toolsFromSteps = fromSteps;
        gameObject.SetActive(true);
        Stop(ref playCor);
        playCor = StartCoroutine(CheckPhase());
    }

    /// <summary>Stops every hint routine and switches the overlay off; the widgets keep their state.</summary>
    public void Hide()
    {
        Stop(ref playCor);
        Stop(ref puttingCor);
        Stop(ref bakeCor);
        Stop(ref scratchCor);
        Stop(ref tapCor);
        gameObject.SetActive(false);
    }

    /// <summary>The pizza went on to the cheese step; kept until the scene is built again.</summary>
    public void OnStopTopping() => stopTopping = true;

    /// <summary>The over-bake hint: the second dimmed window and its hand, with game time stopped.</summary>
    public void ShowOver()
    {
        gameObject.SetActive(true);
        backWindow2.Activate();
        scratchHand2.Activate();
        scratchHand.Deactivate();
        if (!showingOver) overHandPlace = scratchHand2.MyAnchoredPos;
        showingOver = true;
        Time.timeScale = 0f;
    }

    /// <summary>Closes the over-bake hint and lets game time run, also on a bake that never showed it.</summary>
    public void ShowOverBack()
    {
        if (showingOver) scratchHand2.MovePositionOnAnchor(overHandPlace);
        showingOver = false;
        backWindow2.Deactivate();
        scratchHand2.Deactivate();
        gameObject.SetActive(false);
        Time.timeScale = 1f;
    }

    public override void Update()
    {
        if (!showingOver) return;
        float press = 0.5f - 0.5f * MathF.Cos(Time.unscaledTime * MathF.Tau / OverPressSeconds);
        scratchHand2.MovePositionOnAnchor(overHandPlace + OverPressReach * press);
    }

    /// <summary>The step routine: the tap hint, the spread demo, the blinking hand, the grating hand.</summary>
    public IEnumerator CheckPhase()
    {
        yield return startWait;
        if (!toolsFromSteps)
        {
            backWindow.Activate();
            backWindow.ChangeColor(NoDim, Dim, DimSeconds, null);
            tapCor = StartCoroutine(ShowTapping());
            while (!stopTopping && !(toppingerManager.SelectingToppinger && toppingerManager.currentType == ToppingType.TomatoSauce)) yield return null;

            tapText.Deactivate();
            prevTapImage.Deactivate();
            afterTapImage.Deactivate();
            backWindow.ChangeColor(Dim, NoDim, DimSeconds, backWindow.Deactivate);
            Stop(ref tapCor);
        }
        puttingCor = StartCoroutine(Play());
        float timer = 0f;
        yield return null;
        while (true)
        {
            timer += Time.deltaTime;
            if (stopTopping || timer >= SpreadDemoSeconds) break;
            yield return null;
        }
        if (toppingerManager.CurrentToppinger is BaseSauceSpreader spreader && !stopTopping)
            while (!spreader.IsPutFirst && !stopTopping) yield return null;

        prevImage.Deactivate();
        afterImage.Deactivate();
        placeText.Deactivate();
        Stop(ref puttingCor);
        if (toolsFromSteps) yield break;
        bakeCor = StartCoroutine(BakeHand());
        while (!stopTopping) yield return null;
        Stop(ref bakeCor);
        bakeHandOff.Deactivate();
        bakeHandOn.Deactivate();
        yield return gratePauseWait;

        // The swing itself watches the grater: it starts after the grater's own routine, so it sees
        // a shred grated this frame in this frame.
        if (toppingerManager.CurrentToppinger is BaseToppinger tool && tool.PuttedAmountRate < GrateHintRate)
        {
            scratchCor = StartCoroutine(Scratch(tool));
            yield return scratchCor;
        }
        scratchCor = null;
        scratchHand.Deactivate();
    }

    /// <summary>The finger over the sauce's icon presses and lifts while the caption blinks with it.</summary>
    public IEnumerator ShowTapping()
    {
        prevTapImage.Activate();
        afterTapImage.Deactivate();
        tapText.Activate();
        tapText.ChangeColor(HandSpiral.DimCaption);
        yield return tapLeadWait;
        yield return tapBlinkWait;
        while (true)
        {
            afterTapImage.Activate();
            tapText.ChangeColor(Color.white);
            yield return tapBlinkWait;
            afterTapImage.Deactivate();
            tapText.ChangeColor(HandSpiral.DimCaption);
            yield return tapBlinkWait;
        }
    }

    /// <summary>The spread demo: a finger comes in, touches the dough and draws one turn of a spiral outward, then half a circle as it fades.</summary>
    public IEnumerator Play() => HandSpiral.Play(prevImage, afterImage, placeText, SpiralRadius);

    /// <summary>The pressing hand over the cheese button blinks on and off.</summary>
    public IEnumerator BakeHand()
    {
        bakeHandOff.Activate();
        bakeHandOn.Activate();
        while (true)
        {
            yield return blinkWait;
            bakeHandOn.Deactivate();
            yield return blinkWait;
            bakeHandOn.Activate();
        }
    }

    /// <summary>The grating hand swings from side to side about where it stood until half the tool's limit is down.</summary>
    public IEnumerator Scratch(BaseToppinger tool)
    {
        Vector2 place = scratchHand.MyAnchoredPos;
        scratchHand.Activate();
        while (tool.PuttedAmountRate < GrateHintRate)
        {
            scratchHand.MovePositionOnAnchor(new Vector2(place.X + MathF.Sin(Time.time * ScratchSpeed) * ScratchReach, place.Y));
            yield return null;
        }
    }


    void Stop(ref Coroutine? routine)
    {
        if (routine != null) StopCoroutine(routine);
        routine = null;
    }
}
