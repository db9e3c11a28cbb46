using System.Collections;
using Dravon;

namespace Pizza;

/// <summary>
/// Pulls the paddle out of the oven at the end of the bake. In automatic mode, which the bake
/// uses, the paddle slides out at once; in manual mode the pull hint shows until the player grabs
/// the paddle, who then drags it out with a finger (a drag moves it along its forward axis, up the
/// screen forwards, never further in than where it was grabbed) until it is 9 units from there. Then it slides 19 units back with smoke
/// (none for a burnt pizza), the level is cleared and the dough steams. One operation clears the
/// level once.
/// </summary>
public sealed class MoverHandle : Behaviour
{
    public const string PaddleLayer = "PizzaMover";
    const float GrabDistance = 100f;
    // A drag of this many pixels in a frame pulls at full speed; slower drags pull proportionally slower.
    const float FullSpeedPixels = 30f;
    const float PullOutDistance = 9f;
    const float SlideBack = 19f;
    const float SlideSeconds = 0.75f;

    /// <summary>Smoke of the pulled-out pizza.</summary>
    public BaseEffect? smokeEffect;
    PizzaMover pizzaMover = null!;
    /// <summary>Drag speed in units per second at full speed.</summary>
    public int handleSpeed = 200;
    public Tutorial_Bake? tutorial;
    bool showTutorial;
    Vector2 lastTouchPos;
    Vector3 startPos;

    public override void Awake() => pizzaMover = GetComponent<PizzaMover>()!;

    public void StartHandleOperation(bool isAuto)
    {
        showTutorial = !isAuto;
        if (!isAuto && tutorial) tutorial.Show(Tutorial_Bake.Type.Pull);
        StartCoroutine(OperateHandle(isAuto));
    }

    IEnumerator OperateHandle(bool isAuto)
    {
        if (isAuto)
        {
            Vibrate();
            startPos = pizzaMover.MyWorldPos;
        }
        else
        {
            while (!Grab()) yield return null;
            do yield return null;
            while (!Drag());
        }
        PullOut();
    }

    /// <summary>A new touch on the paddle takes hold of it.</summary>
    bool Grab()
    {
        if (TapUtility.GetTouchInfo() != TouchInfo.Began) return false;
        var camera = Camera.main;
        if (!camera) return false;
        if (!Physics.Raycast(TapUtility.GetRay(camera!), GrabDistance, LayerMask.GetMask(PaddleLayer))) return false;
        lastTouchPos = TapUtility.GetTouchPosition();
        Vibrate();
        if (showTutorial && tutorial) tutorial.Hide();
        startPos = pizzaMover.MyWorldPos;
        return true;
    }

    /// <summary>One frame of the drag; true once the paddle is far enough out.</summary>
    bool Drag()
    {
        switch (TapUtility.GetTouchInfo())
        {
            case TouchInfo.Moved:
                Vector2 touch = TapUtility.GetTouchPosition();
                float dy = touch.Y - lastTouchPos.Y;
                float factor = Mathf.Clamp01(MathF.Abs(dy) / FullSpeedPixels);
                float sign = dy > 0f ? 1f : -1f;
                Vector3 next = pizzaMover.MyWorldPos + pizzaMover.MyForward * (sign * factor * handleSpeed * Time.deltaTime);
                lastTouchPos = touch;
                if (next.Z > startPos.Z) return false;
                pizzaMover.MyWorldPos = next;
                return Vector3.Distance(next, startPos) > PullOutDistance;
            case TouchInfo.Began:
                lastTouchPos = TapUtility.GetTouchPosition();
                return false;
            default:
                return false;
        }
    }

    void PullOut()
    {
        var order = OrderManager.Instance;
        var judgement = order ? order.starJudgement : null;
        bool burnt = judgement && judgement.currentStar == 0;
        if (!burnt && smokeEffect) smokeEffect.Play();
        pizzaMover.MoveWorldPos(startPos - pizzaMover.MyForward * SlideBack, SlideSeconds, Pulled);
    }

    void Pulled()
    {
        var game = GameManager.Instance;
        if (game) game.LevelClear();
        var cooking = CookingManager.Current;
        var dough = cooking ? cooking.MyDough : null;
        if (dough) dough.OnComplete();
    }

    static void Vibrate()
    {
        var vibration = DravonVibration.Instance;
        if (vibration) vibration.MediumVibrate();
    }
}
