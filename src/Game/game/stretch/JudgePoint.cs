namespace Pizza;

/// <summary>
/// A one-shot trigger point from the judge point pool: armed with a collider tag and a callback,
/// it calls back once when a collider with that tag enters it, then switches its collider and
/// itself off. Any other contact, or one while no callback is set, leaves it armed. Each arming
/// gives back the authored reach of its capsule; a judge that wants a smaller one sets it after.
/// </summary>
public class JudgePoint : Behaviour
{
    public Action? onHitAction;
    public string tagName = "";
    Collider? trigger;
    CapsuleCollider? capsule;
    float authoredRadius, authoredHeight;

    public override void Awake()
    {
        trigger = GetComponent<Collider>();
        capsule = trigger as CapsuleCollider;
        if (!capsule) return;
        authoredRadius = capsule.radius;
        authoredHeight = capsule.height;
    }

    public void Init(string _tagName, Action onHit)
    {
        tagName = _tagName;
        onHitAction = onHit;
        UpdateReach(authoredRadius, authoredHeight);
    }

    /// <summary>The capsule's radius and height, for this arming.</summary>
    public void UpdateReach(float radius, float height)
    {
        if (!capsule) return;
        capsule.radius = radius;
        capsule.height = height;
    }

    public void Activate()
    {
        if (trigger) trigger.enabled = true;
    }

    public void Deactivate()
    {
        onHitAction = null;
        gameObject.SetActive(false);
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.tag != tagName || onHitAction.IsNullOrEmpty()) return;
        onHitAction!();
        if (trigger) trigger.enabled = false;
        Deactivate();
    }
}
