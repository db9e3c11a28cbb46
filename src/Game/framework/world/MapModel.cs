namespace Dravon;

/// <summary>
/// The visible model below a world object: its renderers and its collider, taken at creation from
/// the object and its active descendants, switched on and off together. Collider changes do nothing
/// on a model without one.
/// </summary>
public class MapModel : Behaviour
{
    public Vector3 size;

    public Renderer[] MyRendererList { get; private set; } = [];

    public Collider? MyCollider { get; private set; }

    /// <summary>The world object on the parent node, if any.</summary>
    public MapObject? MapObj { get; private set; }

    public Vector3 ModelSize
    {
        get => size;
        set => size = value;
    }

    public override void Awake()
    {
        MyRendererList = GetComponentsInChildren<Renderer>();
        MyCollider = GetComponentInChildren<Collider>();
        var parent = transform.parent;
        MapObj = parent ? parent.GetComponent<MapObject>() : null;
    }

    public void UpdateState(bool isShow)
    {
        foreach (var renderer in MyRendererList) renderer.enabled = isShow;
        if (MyCollider) MyCollider.enabled = isShow;
    }

    public virtual void Show() => UpdateState(true);

    public void Hide() => UpdateState(false);

    public void UpdateScale(Vector3 idealScale) => transform.localScale = idealScale;

    public virtual void UpdateTriggerState(bool isTrigger)
    {
        if (MyCollider) MyCollider.isTrigger = isTrigger;
    }

    public virtual void UpdateCollisionEnable(bool isActive)
    {
        if (MyCollider) MyCollider.enabled = isActive;
    }

    /// <summary>
    /// Gives the first renderer the texture; the others keep theirs. The first renderer's own copy of
    /// its material carries it, so a material shared with other models stays as it was.
    /// </summary>
    public void UpdateMaterialTexture(Texture newTex)
    {
        if (MyRendererList.Length == 0) return;
        var material = MyRendererList[0].material;
        if (material != null) material.SetTexture(Material.MainTextureProperty, newTex);
    }
}
