using Dravon;

namespace Pizza;

/// <summary>
/// A popcorn kernel: locked where it lies at the bake's start, it pops once at its own moment
/// between 2.5 and 4.8 s of bake time, swapping its look for the popped model, jumping off the
/// pizza and spinning. The jump is kept low enough to stay inside the box that the next order's
/// clean-up sweeps; a popped kernel that still leaves that box is switched off.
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

    public override void PrepareBake()
    {
        base.PrepareBake();
        popTiming = Random.Range(EarliestPop, LatestPop);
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
        if (popCornTrans) popCornTrans.SetActive(true);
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

    /// <summary>The jump, scaled down where its climb would carry the kernel over the leftover box's top.</summary>
    Vector3 Lowered(Vector3 jump)
    {
        float room = ThisStageManager.LeftoverHalfExtents.Y - transform.position.Y;
        float g = -Physics.gravity.Y;
        if (jump.Y <= 0f || room <= 0f || g <= 0f) return jump;
        float highest = MathF.Sqrt(2f * g * room);
        return jump.Y > highest ? jump * (highest / jump.Y) : jump;
    }

    void KeepInLeftovers()
    {
        var p = transform.position;
        var box = ThisStageManager.LeftoverHalfExtents;
        if (MathF.Abs(p.X) > box.X || MathF.Abs(p.Y) > box.Y || MathF.Abs(p.Z) > box.Z) gameObject.SetActive(false);
    }
}
