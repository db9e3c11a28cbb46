using Pizza;

namespace Dravon.ChestRoom;

/// <summary>How the key chest room stands a skin's model: a copy under a holder, tipped back, at its authored size times the room's factor, as a replica.</summary>
public static class SkinReplica
{
    const float PaddleFactor = 100f, BoxFactor = 60f;
    static readonly Vector3 Tilt = new(-30f, 0f, 0f);

    public static Transform Place(Transform holder, Prefab template, SkinGroup type)
    {
        var copy = Object.Instantiate(template, holder).transform;
        copy.localPosition = Vector3.Zero;
        var skin = copy.GetComponent<ShopSkin>();
        var baseScale = skin ? skin.BaseScale : Vector3.One;
        copy.localScale = baseScale * (type == SkinGroup.Paddle ? PaddleFactor : BoxFactor);
        copy.localRotation = Quaternions.Euler(Tilt);
        if (skin) skin.BecomeReplica();
        return copy;
    }
}
