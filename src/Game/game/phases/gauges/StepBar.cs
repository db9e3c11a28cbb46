using Dravon;

namespace Pizza;

/// <summary>
/// A row of step dots. <see cref="UpdateState"/> lights one dot and greys the rest;
/// <see cref="OnClear"/> drops the bar, pops the cleared dot's mark, bounces the bar 50 units
/// down and brings it back to its resting place, then calls back.
/// </summary>
public class StepBar : uGUIParts
{
    static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);
    static readonly Vector2 Bounce = new(0f, -50f);

    public List<StepIcon> dotList = new();
    public Vector2 startAnchorPos = new(0f, 65f);
    public Vector2 endAnchorPos = new(0f, -150f);
    public Action? onFinishAnimation;

    public override void OnActivate()
    {
        base.OnActivate();
        Prepare();
    }

    /// <summary>Every dot below the bar, off ones too, in hierarchy order, each reset; the bar at rest.</summary>
    public void Prepare()
    {
        dotList = new List<StepIcon>(GetComponentsInChildren<StepIcon>(true));
        foreach (var dot in dotList) dot.Init();
        MovePositionOnAnchor(startAnchorPos);
    }

    public void UpdateState(int currentIdx)
    {
        for (int i = 0; i < dotList.Count; i++) dotList[i].ChangeColor(i == currentIdx ? Color.white : Grey);
    }

    public void OnFinishStep() { }

    public void OnClear(int stageId, Action? onFinishAnimation)
    {
        this.onFinishAnimation = onFinishAnimation;
        MovePosition(startAnchorPos, endAnchorPos, 0.45f, null);
        dotList[stageId].OnClear(() =>
            MovePosition(movementCurve, MyAnchoredPos, 0.01f, () =>
                MovePosition(movementCurve, MyAnchoredPos + Bounce, 0.25f, () =>
                    MovePosition(scaleCurve, startAnchorPos, 0.3f, () =>
                    {
                        if (this.onFinishAnimation != null) this.onFinishAnimation();
                    }))));
    }
}
