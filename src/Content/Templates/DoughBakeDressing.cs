using Pizza;

namespace Content;

/// <summary>
/// What the dough template carries for the oven: the baker's colours, curves and material, its
/// smoke and burn puff, the steam of the finished pizza, and the two cheese projectors that look
/// down on it from above: the melted layer and its browned bubbles. They lay their cheese over the
/// dough, its sauce, the shreds and the melted blobs, and nothing else; the cheese mould's depth
/// keeps it off the crust.
/// </summary>
public static class DoughBakeDressing
{
    // Above the dough, looking down past it; the box's half width covers a stretched pizza.
    static readonly Vector3 ProjectorPlace = new(0f, 5f, 0f);
    const float ProjectorReach = 7f;
    const float ProjectorHalfWidth = 5.5f;

    /// <summary>Dresses a dough with cheese looks drawn for it alone.</summary>
    public static void Dress(NeoDough dough) => Dress(dough, CheeseLooks.Layer(), CheeseLooks.Bubbled());

    /// <summary>Dresses a dough with cheese looks that may be shared with other doughs: the projectors only read them.</summary>
    public static void Dress(NeoDough dough, Texture2D cheeseLayer, Texture2D cheeseBubbles)
    {
        var baker = dough.GetComponent<DoughBaker>()!;
        baker.bakedMat = BakeLook.BakedMaterial();
        baker.bakedColor = BakeLook.Baked;
        baker.roastedColor = BakeLook.Roasted;
        baker.moreRoastedColor = BakeLook.MoreRoasted;
        baker.burntColor = BakeLook.Burnt;
        baker.bakeColorCurve = BakeLook.RoastByHeight();
        baker.scaleCurve = BakeLook.Pop();
        baker.firstBakeSmokeEffect = BakeEffects.BakeSmoke(dough.transform);
        baker.lastBakeSmokeEffect = BakeEffects.BurnPuff(dough.transform);
        dough.steamEffect = BakeEffects.Steam(dough.transform);
        baker.projector = CheeseProjector("CheeseProjector", dough.transform, cheeseLayer);
        baker.decalProjector = CheeseProjector("CheeseDecalProjector", dough.transform, cheeseBubbles);
    }

    /// <summary>A projector under the dough, switched off until the baker shows it, that lays <paramref name="look"/> on the dough, its sauce and its cheese.</summary>
    static Projector CheeseProjector(string name, Transform dough, Texture2D look)
    {
        var holder = new GameObject(name);
        holder.transform.SetParent(dough, false);
        holder.transform.localPosition = ProjectorPlace;
        holder.transform.localRotation = Quaternions.Euler(new Vector3(90f, 0f, 0f));
        var projector = holder.AddComponent<Projector>();
        projector.material = new Material("Decal") { mainTexture = look };
        projector.orthographicSize = ProjectorHalfWidth;
        projector.nearClipPlane = 0.1f;
        projector.farClipPlane = ProjectorReach;
        projector.ignoreLayers = ~((1 << PhysicsLayers.Dough) | (1 << PhysicsLayers.SauceSurface) | (1 << PhysicsLayers.Cheese) | (1 << PhysicsLayers.MeltedCheese));
        projector.enabled = false;
        return projector;
    }
}
