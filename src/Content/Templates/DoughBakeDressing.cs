using Pizza;

namespace Content;

/// <summary>What the dough template carries for the oven: the baker's colours, curves and material, its smoke and burn puff, and the steam of the finished pizza.</summary>
public static class DoughBakeDressing
{
    public static void Dress(NeoDough dough)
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
    }
}
