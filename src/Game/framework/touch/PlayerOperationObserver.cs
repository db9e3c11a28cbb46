using System.Collections;

namespace Dravon;

/// <summary>
/// Turns the finger into drag values for an actor: positions are divided by one screen side (the
/// width or the height, for both axes), and a drag of half that side from the press reads as 1.
/// While the actor is Operational it reads the touch every frame and, after a press, a move or a
/// release, tells the actor through <see cref="Notify"/>; a touch routine can do the same for a
/// finger that was already down when it started.
/// </summary>
public class PlayerOperationObserver : Pizza.Observer
{
    // Half a screen side of drag is a full drag value.
    const float DragScale = 2f;

    public AdaptRatio adaptRatio = AdaptRatio.Width;
    public ActorProvider? provider;
    public float screenWidth;
    public float screenHeight;
    public TouchInfo touchInfo = TouchInfo.None;
    Coroutine? touchCor;
    public Vector2 touchPos;
    public Vector2 prevTouchPos;
    public Vector2 baseTouchPos;
    public float touchTime;
    public Vector2 normalizedDistanceToDrag;
    public Vector2 normalizedDistanceToPrevTapPos;

    // An actor given by the scene works without Init.
    public override void Awake() => SetDivisors();

    public void Init(ActorProvider target, AdaptRatio ratio)
    {
        provider = target;
        adaptRatio = ratio;
        SetDivisors();
    }

    public override void Update()
    {
        if (!IsOperational()) return;
        touchInfo = TapUtility.GetTouchInfo();
        if (touchInfo != TouchInfo.None) OnTap(touchInfo);
    }

    public void OnTap(TouchInfo touchInfo)
    {
        this.touchInfo = touchInfo;
        switch (touchInfo)
        {
            case TouchInfo.Began:
                touchPos = NormalizedTouch();
                baseTouchPos = touchPos;
                touchTime = 0f;
                normalizedDistanceToDrag = normalizedDistanceToPrevTapPos = Vector2.Zero;
                break;
            case TouchInfo.Moved:
            case TouchInfo.Stationary:
                touchTime += Time.unscaledDeltaTime;
                prevTouchPos = touchPos;
                touchPos = NormalizedTouch();
                normalizedDistanceToDrag = DragValue(touchPos - baseTouchPos);
                normalizedDistanceToPrevTapPos = DragValue(touchPos - prevTouchPos);
                break;
            case TouchInfo.Ended:
                normalizedDistanceToDrag = normalizedDistanceToPrevTapPos = Vector2.Zero;
                break;
            default:
                return;
        }
        Notify();
    }

    public override void Notify()
    {
        if (provider) provider.UpdateOperationState(touchInfo, normalizedDistanceToDrag, normalizedDistanceToPrevTapPos, touchTime);
    }

    public void StartTouchInfoCor()
    {
        StopTouchInfoCor();
        touchCor = StartCoroutine(ReadTouches());
    }

    public void StopTouchInfoCor()
    {
        if (touchCor != null) StopCoroutine(touchCor);
        touchCor = null;
    }

    IEnumerator ReadTouches()
    {
        // A finger already down when the routine starts counts as a fresh press; an actor that
        // is not Operational hears nothing, not even that.
        TouchInfo first = TapUtility.GetTouchInfo();
        if ((first is TouchInfo.Moved or TouchInfo.Stationary or TouchInfo.Ended) && IsOperational()) OnTap(TouchInfo.Began);
        while (true)
        {
            yield return null;
            TouchInfo phase = TapUtility.GetTouchInfo();
            if (!IsOperational()) yield break;
            if (phase != TouchInfo.None) OnTap(phase);
        }
    }

    bool IsOperational() => provider && provider.MyState == ActorState.State.Operational;

    void SetDivisors() => screenWidth = screenHeight = adaptRatio == AdaptRatio.Width ? Screen.width : Screen.height;

    Vector2 NormalizedTouch() => TapUtility.GetTouchPosition() / new Vector2(screenWidth, screenHeight);

    static Vector2 DragValue(Vector2 moved) => Vector2.Clamp(moved * DragScale, -Vector2.One, Vector2.One);
}
