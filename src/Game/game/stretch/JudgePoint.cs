namespace Pizza;

/// <summary>
/// A one-shot trigger point from the judge point pool: armed with a collider tag and a callback,
/// it calls back once when a collider with that tag enters it, then switches its collider and
/// itself off. Any other contact, or one while no callback is set, leaves it armed.
/// </summary>
public class JudgePoint : Behaviour
{
    public Action? onHitAction;
    public string tagName = "";
    Collider? trigger;

    public override void Awake() => trigger = GetComponent<Collider>();

    public void Init(string _tagName, Action onHit)
    {
        tagName = _tagName;
        onHitAction = onHit;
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
