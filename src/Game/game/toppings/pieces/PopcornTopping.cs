using Dravon;

namespace Pizza;

/// <summary>
/// A popcorn kernel: locked where it lies at the bake's start, it pops once at its own moment
/// between 2.5 and 4.8 s of bake time, swapping its look for the popped model, jumping off the
/// pizza and spinning. The jump is kept low enough to stay inside the box round the dough that the
/// next order's clean-up sweeps; a popped kernel that still leaves that box is switched off.
/// </summary>
public class PopcornTopping : BaseTopping
{
    const float EarliestPop = 2.5f, LatestPop = 4.8f;
    const float StillChance = 0.1f;
    const int SlowestJump = 20, FastestJump = 50;
    const int SpinLimit = 180;
    const int PopParticles = 20;

    public GameObject? popCornTrans;
    public BaseEffect? popEffect;
    public float popTiming;
    public bool poped;
    MeshRenderer[]? poppedLook;

    public override void PrepareBake()
    {
        base.PrepareBake();
        popTiming = Random.Range(EarliestPop, LatestPop);
        HidePopped();
    }

    public override void Baking(float timer, float dt)
    {
        if (poped) KeepInLeftovers();
        else if (timer > popTiming) Pop();
    }

    public void Pop()
    {
        var own = GetComponent<MeshRenderer>();
        if (own) own.enabled = false;
        ShowPopped();
        var body = Body;
        body.useGravity = true;
        body.isKinematic = false;
        body.constraints = RigidbodyConstraints.None;
        var direction = Vector3.Normalize(new Vector3(Random.Range(-1f, 1f), 1f, Random.Range(-1f, 1f)));
        float speed = Random.value < StillChance ? 0f : Random.Range(SlowestJump, FastestJump);
        body.velocity += Lowered(direction * speed);
        body.angularVelocity += new Vector3(Random.Range(0, SpinLimit), Random.Range(0, SpinLimit), Random.Range(0, SpinLimit));
        poped = true;
        if (popEffect) popEffect.Emit(PopParticles);
        var vibration = DravonVibration.Instance;
        if (vibration) vibration.MediumVibrate();
    }

    /// <summary>
    /// At the bake's preparation the popped model is switched on with its renderers off, so that a
    /// pop in the oven only switches renderers on: switching objects on costs the frame memory.
    /// </summary>
    void HidePopped()
    {
        if (!popCornTrans) return;
        poppedLook = popCornTrans.GetComponentsInChildren<MeshRenderer>(true);
        foreach (var look in poppedLook) look.enabled = false;
        popCornTrans.SetActive(true);
    }

    /// <summary>Shows the popped model; a kernel popped without a bake's preparation switches it on.</summary>
    void ShowPopped()
    {
        if (!popCornTrans) return;
        if (poppedLook == null)
        {
            popCornTrans.SetActive(true);
            return;
        }
        foreach (var look in poppedLook) look.enabled = true;
    }

    /// <summary>The jump, scaled down where its climb would carry the kernel over the leftover box's top.</summary>
    Vector3 Lowered(Vector3 jump)
    {
        float room = LeftoverCentre().Y + ThisStageManager.LeftoverHalfExtents.Y - transform.position.Y;
        float g = -Physics.gravity.Y;
        if (jump.Y <= 0f || room <= 0f || g <= 0f) return jump;
        float highest = MathF.Sqrt(2f * g * room);
        return jump.Y > highest ? jump * (highest / jump.Y) : jump;
    }

    /// <summary>The leftover box lies round the dough, wherever the pizza now is.</summary>
    static Vector3 LeftoverCentre()
    {
        var cooking = CookingManager.Current;
        var dough = cooking ? cooking.MyDough : null;
        return dough ? dough.transform.position : Vector3.Zero;
    }

    void KeepInLeftovers()
    {
        var p = transform.position - LeftoverCentre();
        var box = ThisStageManager.LeftoverHalfExtents;
        if (MathF.Abs(p.X) > box.X || MathF.Abs(p.Y) > box.Y || MathF.Abs(p.Z) > box.Z) gameObject.SetActive(false);
    }
}
