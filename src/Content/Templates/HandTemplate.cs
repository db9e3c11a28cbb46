using Pizza;

namespace Content;

/// <summary>
/// The kitchen's hand: a low-poly hand reaching in from the right, its fingertips pinching a piece
/// at the hand's own origin, so the held piece shows just where it will be let go. It waits out
/// of view, switched off, until a placing tool calls it.
/// </summary>
public static class HandTemplate
{
    static readonly Color Skin = new(0.98f, 0.8f, 0.66f);
    static readonly Color Sleeve = new(0.95f, 0.95f, 0.93f);

    public static ToppingHand Build()
    {
        var root = new GameObject("ToppingHand");
        var hand = root.AddComponent<ToppingHand>();
        hand.movementCurve = Curves.EaseOut();
        root.transform.position = hand.StartPos;
        var point = new GameObject("ToppingPoint").transform;
        point.SetParent(root.transform, false);
        hand.toppingPoint = point;

        Model(root.transform);
        root.SetActive(false);
        return hand;
    }

    /// <summary>The hand's model under <paramref name="root"/>: above and to the right of the pinch at the root's origin, tilted down towards it.</summary>
    public static Transform Model(Transform root)
    {
        var model = new GameObject("HandModel").transform;
        model.SetParent(root, false);
        model.localPosition = new Vector3(0.55f, 0.55f, -0.2f);
        model.localRotation = Quaternions.Euler(new Vector3(0f, 0f, 35f));
        Solids.Block("Palm", model, new Vector3(0.35f, 0f, 0f), new Vector3(0.6f, 0.2f, 0.55f), Skin);
        Solids.Block("Index", model, new Vector3(-0.12f, -0.02f, 0.12f), new Vector3(0.5f, 0.13f, 0.13f), Skin);
        Solids.Block("Middle", model, new Vector3(-0.1f, -0.04f, -0.05f), new Vector3(0.5f, 0.13f, 0.13f), Skin);
        Solids.Block("Thumb", model, new Vector3(-0.05f, -0.2f, 0.25f), new Vector3(0.4f, 0.13f, 0.14f), Skin);
        Solids.Block("Sleeve", model, new Vector3(1.1f, 0f, 0f), new Vector3(1f, 0.34f, 0.62f), Sleeve);
        return model;
    }
}
