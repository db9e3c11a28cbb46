using System.Collections;
using Pizza.Delivery;

namespace Pizza;

/// <summary>
/// The delivery map's root. One frame after the scene starts (the map has finished its own
/// start-up by then) it hands a pizza the kitchen has made to the delivery hub, which sends a
/// bike with it, and forgets the order, so a made order is delivered once. An order not yet made is left alone.
/// </summary>
public sealed class DeliveryScene : BaseScene
{
    public override void Start() => StartCoroutine(HandOverMadeOrder());

    IEnumerator HandOverMadeOrder()
    {
        yield return null;
        var order = ThisGameManager.LoadOrder();
        if (order == null || !order.IsMaked) yield break;
        order.IsMaked = false;
        Debug.Log("maked:" + order.OrderId);
        var hub = DeliverySystem.Instance;
        if (hub) hub.OnFinishMakingPizza.Invoke(order);
        ThisGameManager.ForgetOrder();
    }
}
