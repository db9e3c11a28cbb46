using Dravon;

namespace Pizza;

/// <summary>
/// The kitchen's hand: while a placing tool is selected it slides into view holding one piece of
/// that topping, exactly as the tool lets it go, and follows the tool to each put point; it slides
/// away and switches off when the tool is released. It also keeps a hold-to-fill gauge that the
/// game never switches on.
/// </summary>
public class ToppingHand : MapObject
{
    const float SlideSeconds = 0.65f;
    const float FilledRate = 0.999f;

    public Transform? toppingPoint;
    public GameObject? graspedTopping;
    public Vector3 StartPos = new(18f, 3.75f, -10.5f);
    public Vector3 EndPos = new(-0.51f, 3.75f, 0.94f);
    public Action? onFillGaugeAciton;
    public bool usingGauge;

    public bool NeedlyContinuous { get; private set; }

    public void UpdateGaugeState(bool needlyContinuous) => NeedlyContinuous = needlyContinuous;

    /// <summary>Slides in from out of view with a copy of <paramref name="template"/> in the fingers.</summary>
    public void ShowHand(Prefab template, Action? onFillCallback)
    {
        Activate();
        Grasp(template);
        MoveWorldPos(StartPos, EndPos, SlideSeconds, null);
        onFillGaugeAciton = onFillCallback;
        if (NeedlyContinuous) usingGauge = true;
    }

    /// <summary>Slides out from where it is, then switches off; a new <see cref="ShowHand"/> meanwhile cancels both.</summary>
    public void HideHand() => MoveWorldPos(StartPos, SlideSeconds, Deactivate);

    public void ShowGauge() => usingGauge = true;

    public void UpdateGauge(float rate)
    {
        if (rate >= FilledRate && usingGauge) OnFilled();
    }

    public void OnFilled()
    {
        usingGauge = false;
        if (onFillGaugeAciton != null) onFillGaugeAciton();
    }

    public void HideGauge() => usingGauge = false;

    void Grasp(Prefab template)
    {
        if (graspedTopping) Destroy(graspedTopping!);
        graspedTopping = Instantiate(template, toppingPoint);
        graspedTopping.transform.localPosition = Vector3.Zero;
        graspedTopping.GetComponent<BaseTopping>()!.BeReplica();
        graspedTopping.SetActive(true);
    }
}
