namespace Pizza;

/// <summary>
/// The oil drops' spawner. It pours with a copy of the oil material of its own, so the asset
/// stays as authored and another bottle's drops are untouched: the copy is made at alpha 0.22 when
/// the spawner is made and given to every drop it lets go, and its bake thins it to 0.085, so all
/// of this pizza's drops turn more transparent together. The drops get no bake of their own.
/// </summary>
public class OliveoilSpawner : FoodSpawner
{
    public const float PouredAlpha = 0.22f;
    public const float BakedAlpha = 0.085f;

    public Material? oilMat;
    Material? ownOil;

    /// <summary>This spawner's own oil, made from <see cref="oilMat"/> on first use.</summary>
    public Material? OwnOil
    {
        get
        {
            if (ownOil == null && oilMat != null)
            {
                ownOil = new Material(oilMat);
                SetAlpha(PouredAlpha);
            }
            return ownOil;
        }
    }

    public override void Awake()
    {
        base.Awake();
        _ = OwnOil;
    }

    public override Transform Pop()
    {
        var drop = base.Pop();
        var renderer = drop.GetComponent<MeshRenderer>();
        var oil = OwnOil;
        if (renderer && oil != null) renderer.sharedMaterial = oil;
        return drop;
    }

    public override void Bake() => SetAlpha(BakedAlpha);

    void SetAlpha(float alpha)
    {
        if (ownOil == null) return;
        var colour = ownOil.color;
        ownOil.color = new Color(colour.r, colour.g, colour.b, alpha);
    }
}
