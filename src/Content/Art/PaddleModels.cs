using Pizza;

namespace Content;

/// <summary>
/// The pizza paddle's models, one per skin: a round blade the pizza sits on (its centre at the
/// model's origin, just under the dough), a neck and a long handle reaching back along −Z, away
/// from the oven the paddle points into. Skins differ in the colours of blade and handle; the
/// sign-in calendar's paddles also carry a grey twin, shown while they are locked.
/// </summary>
public static class PaddleModels
{
    /// <summary>Wide enough for a fully stretched pizza.</summary>
    public const float BladeRadius = 5.4f;
    /// <summary>How far the handle's end reaches behind the blade's edge.</summary>
    public const float HandleReach = 9f;
    const float BladeTop = -0.02f;
    const float NeckLength = 1.6f;
    static readonly Color Grey = new(0.6f, 0.6f, 0.6f);
    static readonly Color GreyHandle = new(0.42f, 0.42f, 0.42f);

    public static Prefab Paddle(string name, Color bladeColour, Color handleColour, bool greyTwin) => new(name, () =>
    {
        var root = new GameObject(name);
        var skin = root.AddComponent<ReplicaSkin>();
        skin.obj = Build("Model", root.transform, bladeColour, handleColour);
        if (greyTwin)
        {
            skin.obj_hui = Build("ModelGrey", root.transform, Grey, GreyHandle);
            skin.obj_hui.SetActive(false);
        }
        return root;
    });

    static GameObject Build(string name, Transform parent, Color bladeColour, Color handleColour)
    {
        var model = new GameObject(name);
        model.transform.SetParent(parent, false);
        var disc = new GameObject("Blade");
        disc.transform.SetParent(model.transform, false);
        disc.transform.localPosition = new Vector3(0f, BladeTop, 0f);
        disc.AddComponent<MeshFilter>().sharedMesh = ArtCache.Get("PaddleModels.Blade", static () => ShapeMeshes.Disc(BladeRadius, 3, 36));
        disc.AddComponent<MeshRenderer>().sharedMaterial = new Material("Lit") { color = bladeColour };
        Solids.Block("Edge", model.transform, new Vector3(0f, BladeTop - 0.05f, 0f), new Vector3(BladeRadius * 1.9f, 0.08f, BladeRadius * 1.9f), Shade(bladeColour));
        Solids.Block("Neck", model.transform, new Vector3(0f, BladeTop - 0.04f, -BladeRadius - NeckLength / 2f + 0.4f), new Vector3(2.4f, 0.1f, NeckLength), bladeColour);
        float handleLength = HandleReach - NeckLength;
        Solids.Block("Handle", model.transform, new Vector3(0f, BladeTop - 0.02f, -BladeRadius - NeckLength - handleLength / 2f + 0.4f), new Vector3(0.7f, 0.35f, handleLength), handleColour);
        return model;
    }

    // The board's underside, a little darker than its top.
    static Color Shade(Color colour) => new(colour.r * 0.85f, colour.g * 0.85f, colour.b * 0.85f);
}
