/*
 * Mirrors the hub's delivery queue as icons under this object: OnUpdateUI rebuilds the row from
 * the queue's count, while OnStartDelivering only drops the first icon, without reading the count.
 */
namespace Pizza.Delivery;

/// <summary>The row of pizza icons, one for each made pizza that waits for a free bike.</summary>
public sealed class PizzaIconQueue : Behaviour
{
    public Prefab pizzaIcon = null!;

    List<GameObject>? pizzaIcons;

    public override void Awake()
    {
        var hub = DeliverySystem.Instance;
        if (!hub) return;
        hub.OnUpdateUI.AddListener(ResetUI);
        hub.OnStartDelivering.AddListener(RemoveIcon);
    }

    public int IconCount => pizzaIcons == null ? 0 : pizzaIcons.Count;

    public void ResetUI()
    {
        if (pizzaIcons != null)
            foreach (var icon in pizzaIcons) Object.Destroy(icon);
        // The old list still holds the destroyed icons, so the row starts from an empty one.
        pizzaIcons = new List<GameObject>();
        int waiting = DeliverySystem.Instance!.DeliveryQueueCount();
        for (int i = 0; i < waiting; i++)
        {
            var icon = Object.Instantiate(pizzaIcon, transform);
            icon.SetActive(true);
            pizzaIcons.Add(icon);
        }
    }

    public void RemoveIcon()
    {
        // Before the first rebuild or with no icons left there is nothing to drop, and RemoveAt(0)
        // would throw.
        if (pizzaIcons == null || pizzaIcons.Count == 0) return;
        var first = pizzaIcons[0];
        pizzaIcons.RemoveAt(0);
        Object.Destroy(first);
    }
}
