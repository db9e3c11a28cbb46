using Dravon;

namespace Pizza;

/// <summary>
/// Turns each frame's touch into a press on the dough: a ray from the main camera through the
/// pointer finds the dough or the table under the finger, and the dough is pressed 1.5 above
/// that point with the finger's speed per frame. A touch arms itself when its ray meets the dough,
/// on its first frame or on any later one, and then presses wherever it meets the table too. It
/// also shows the hand hint on the first pizzas until the first press that moves the dough.
/// </summary>
public class StretchOperation : Behaviour
{
    public const string DoughLayer = "Dough";
    public const string TableLayer = "DoughTable";
    const float RayLength = 100f;
    const float PressHeight = 1.5f;
    const float PressLift = 0.1f;
    const int TutorialPizzas = 3;

    /// <summary>Handed to the dough with every press; the play dough does not use it.</summary>
    public float pressureForce;
    public Vector3 stretchDirection;
    /// <summary>How far the finger moved across the table since the previous press, per frame.</summary>
    public float holdSpeed;
    public BaseDough? targetDough;
    /// <summary>Where the previous press hit; kept across touches.</summary>
    public Vector3 prevTapPos;
    /// <summary>The current touch has met the dough.</summary>
    public bool canStretch;
    public bool showTutorial;
    public Tutorial_Stretch? tutorial;
    public bool isVibrating;
    /// <summary>A press has moved a free vertex in this phase.</summary>
    public bool isFirstForced;

    /// <summary>The served-pizza count; a scene without the counter plays as the first pizza.</summary>
    internal static int CurrentLevel
    {
        get
        {
            var level = LevelManager.Instance;
            return level ? level.CurrentLevel : 0;
        }
    }

    public void OnStartPhase()
    {
        isFirstForced = false;
        var cooking = CookingManager.Current;
        targetDough = cooking ? cooking.MyDough : null;
        showTutorial = CurrentLevel < TutorialPizzas;
        if (showTutorial && tutorial) tutorial.Show();
    }

    public void OnEndPhase()
    {
        if (showTutorial && tutorial) tutorial.Hide();
        isVibrating = false;
    }

    public void OnStretchFirst()
    {
        isFirstForced = true;
        if (showTutorial && tutorial) tutorial.Hide();
    }

    /// <summary>The first frame of a touch: arms it when it lands on the dough and restarts the dough's update.</summary>
    public void OnTapStart()
    {
        if (Cast(DoughMask(), out _)) canStretch = true;
        if (targetDough) targetDough.StartStretch();
        if (!DravonMath.IsTapOutUI())
        {
            var vibration = DravonVibration.Instance;
            if (vibration) vibration.MediumVibrate();
        }
    }

    /// <summary>A moving or resting frame of a touch.</summary>
    public void Operate(TouchInfo info, float dt)
    {
        if (!canStretch)
        {
            if (!Cast(DoughMask(), out _)) return;
            canStretch = true;
        }
        if (!Cast(LayerMask.GetMask(DoughLayer, TableLayer), out RaycastHit hit)) return;

        Vector3 p = hit.point;
        stretchDirection = Vectors.SafeNormalize(p);
        Vector3 step = p - prevTapPos;
        holdSpeed = new Vector3(step.X, 0f, step.Z).Length();
        prevTapPos = p;
        Vector3 pressure = p + hit.normal * PressLift;
        pressure.Y = PressHeight;

        if (!targetDough) return;
        int reached = targetDough.AddPointForce(info, pressureForce, pressure, stretchDirection, holdSpeed);
        if (reached >= 1 && !isFirstForced) OnStretchFirst();
    }

    public void OnTapping(TouchInfo info, float dt) => Operate(info, dt);

    public void OnTapEnd()
    {
        canStretch = false;
        isVibrating = false;
    }

    static int DoughMask() => LayerMask.GetMask(DoughLayer);

    static bool Cast(int mask, out RaycastHit hit)
    {
        hit = default;
        var camera = Camera.main;
        if (!camera) return false;
        return Physics.Raycast(camera.ScreenPointToRay(Input.mousePosition), out hit, RayLength, mask);
    }
}
