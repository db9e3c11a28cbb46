namespace Motion.Bench;

/// <summary>Cross-fades its model's animator between two states every second, as customers change reactions.</summary>
public sealed class Swayer : Behaviour
{
    Animator? animator;
    float untilSwitch = 1f;
    bool waving;

    public override void Awake() => animator = GetComponent<Animator>();

    public override void Update()
    {
        untilSwitch -= Time.deltaTime;
        if (untilSwitch > 0f) return;
        untilSwitch += 1f;
        waving = !waving;
        animator!.CrossFade(waving ? "wave" : "idle", 0.2f);
    }
}
