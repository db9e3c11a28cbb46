namespace Pizza;

/// <summary>
/// How a skin prize's model stands on a screen: paddles turned to show their blade, boxes tipped
/// by how the model is authored (a box whose viewing angle tips it forward, or one that needs the
/// other turn). The best-prize display and the chest buttons differ in offset and size.
/// </summary>
public static class PrizeModelPlacement
{
    static readonly Vector3 PaddleRotation = new(-30f, 90f, -90f);
    static readonly Vector3 TippedBoxRotation = new(60f, 150f, 0f);
    static readonly Vector3 FlatBoxRotation = new(0f, -120f, 60f);

    public static readonly Vector3 DisplayPaddlePosition = new(38f, 22f, 0f);
    public const float DisplayPaddleScale = 8f;
    public static readonly Vector3 DisplayBoxPosition = Vector3.Zero;
    public const float DisplayBoxScale = 15f;
    public static readonly Vector3 ChestPaddlePosition = new(41f, 25f, -40f);
    public const float ChestPaddleScale = 11f;
    public static readonly Vector3 ChestBoxPosition = new(0f, 0f, -40f);
    public const float ChestBoxScale = 20f;

    /// <summary>Copies <paramref name="template"/> under <paramref name="holder"/> on the interface layer, in place of any copy before, and places it; money and toppings place nothing.</summary>
    public static Transform Show(Transform holder, ChestBoxRoom.PrizeType prize, Prefab template, bool display)
    {
        Clear(holder);
        var model = Object.Instantiate(template).transform;
        model.SetParent(holder, worldPositionStays: false);
        model.localPosition = Vector3.Zero;
        var skin = model.GetComponent<ReplicaSkin>();
        if (skin) skin.BecomeUIObj();
        if (prize == ChestBoxRoom.PrizeType.Paddle)
        {
            model.localPosition = display ? DisplayPaddlePosition : ChestPaddlePosition;
            model.localScale = Vector3.One * (display ? DisplayPaddleScale : ChestPaddleScale);
            model.localRotation = Quaternions.Euler(PaddleRotation);
        }
        else if (prize == ChestBoxRoom.PrizeType.Box)
        {
            model.localPosition = display ? DisplayBoxPosition : ChestBoxPosition;
            model.localScale = Vector3.One * (display ? DisplayBoxScale : ChestBoxScale);
            var box = model.GetComponent<ReplicaPizzaBox>();
            model.localRotation = Quaternions.Euler(box && box.boxAngle.X > 0f ? TippedBoxRotation : FlatBoxRotation);
        }
        return model;
    }

    /// <summary>Removes the skin copies under <paramref name="holder"/>; destroying detaches at once, so the walk runs from the end.</summary>
    public static void Clear(Transform holder)
    {
        for (int i = holder.childCount - 1; i >= 0; i--)
        {
            var child = holder.GetChild(i);
            if (child.GetComponent<ReplicaSkin>()) Object.Destroy(child.gameObject);
        }
    }
}
