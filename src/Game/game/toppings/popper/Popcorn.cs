namespace Pizza.Popper;

/// <summary>
/// One kernel of the popcorn popper: a raw model that may sizzle, and a popped model (hidden, its
/// box collider halved until the pop) that the pop shows, pushes and later hands to the popper to
/// merge. The popper starts its pop and its offers to merge.
/// </summary>
public class Popcorn : Behaviour
{
    public GameObject popCorn = null!;
    public GameObject? corn;
    public PopcornPopper? popper;
    public float delay;
    public bool popped;

    public override void Start()
    {
        var box = popCorn.GetComponent<BoxCollider>();
        if (box) box!.size *= 0.5f;
    }

    /// <summary>Each frame's physics step before the pop: a raw kernel that is shown jitters when the popper sizzles.</summary>
    public override void Update()
    {
        if (popped || !corn || !corn!.activeSelf || !popper || !popper!.sizzleCorn) return;
        var body = GetComponent<Rigidbody>();
        if (!body) return;
        var f = popper.popForce * popper.sizzleMultiplier;
        body!.AddForce(new Vector3(Random.Range(-f.X, f.X), Random.Range(-f.Y, f.Y), Random.Range(-f.Z, f.Z)));
    }
}
