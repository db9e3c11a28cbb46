using Dravon;

namespace Pizza.Delivery;

/// <summary>
/// A test aid of the map, off unless the scene turns it on: with every new order it shows a button
/// that reports the order's pizza as made, so the order becomes a delivery without the kitchen.
/// </summary>
public sealed class DebugButton : Behaviour
{
    public GameObject canvas = null!;
    public ButtonParts button = null!;
    public bool isDebug;

    PizzaData? data;

    public override void Awake()
    {
        if (!isDebug) return;
        var hub = DeliverySystem.Instance;
        if (hub) hub.OnStartMakingPizza.AddListener(Show);
        button.ResistEvent(Hide);
    }

    public void Show(PizzaData order)
    {
        canvas.SetActive(true);
        data = order;
        button.gameObject.SetActive(true);
    }

    public void Hide()
    {
        var hub = DeliverySystem.Instance;
        if (hub && data != null) hub.OnFinishMakingPizza.Invoke(data);
        canvas.SetActive(false);
        button.gameObject.SetActive(false);
    }
}
