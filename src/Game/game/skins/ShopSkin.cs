namespace Pizza;

/// <summary>
/// A prize model shown on a screen: <see cref="BecomeReplica"/> moves its mesh renderers onto the
/// interface layer without shadows; <see cref="BecomeShadow"/> paints them as a black silhouette,
/// recording what it overwrote, and <see cref="BecomeNormal"/> puts that back. A model's look
/// comes from its material colours or from its main textures (<see cref="matType"/>), from one
/// material per renderer or from all of them (<see cref="matCountType"/>).
/// </summary>
public sealed partial class ShopSkin : Behaviour
{
    public const string GlossinessProperty = "_Glossiness";
    public const string StandardShader = "Standard";
    const int SolidTextureSide = 2;

    public MatCountType matCountType;
    public MatType matType;
    public Vector3 baseScale = Vector3.One;
    public List<MeshRenderer> rendererTransList = new();
    public List<Color>? partsColorList;
    public List<float>? partsGlossinessList;
    public List<Texture?>? partsTextureList;

    public MatType MyMatType => matType;

    public Vector3 BaseScale => baseScale;

    public void BecomeReplica()
    {
        rendererTransList = new List<MeshRenderer>();
        var own = GetComponent<MeshRenderer>();
        if (own) rendererTransList.Add(own!);
        GetChildren(transform, rendererTransList);
        int layer = LayerMask.NameToLayer(ReplicaSkin.UIObjLayer);
        foreach (var renderer in rendererTransList)
        {
            renderer.gameObject.layer = layer;
            renderer.shadowCastingMode = ShadowCastingMode.Off;
        }
    }

    /// <summary>Adds the mesh renderer of every object under <paramref name="parent"/>, depth first in child order.</summary>
    public static void GetChildren(Transform parent, List<MeshRenderer> list)
    {
        for (int i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i);
            var renderer = child.GetComponent<MeshRenderer>();
            if (renderer) list.Add(renderer!);
            GetChildren(child, list);
        }
    }

    public void BecomeShadow()
    {
        bool texture = matType == MatType.Texture;
        if (texture) partsTextureList = new List<Texture?>();
        else partsColorList = new List<Color>();
        partsGlossinessList = new List<float>();
        foreach (var renderer in rendererTransList)
        {
            if (matCountType == MatCountType.Multi)
            {
                var materials = renderer.materials;
                foreach (var material in materials) Blacken(material, texture, glossOff: !texture);
                renderer.materials = materials;
            }
            else
            {
                var material = renderer.material;
                // One glossiness entry per renderer, so the restore finds each renderer's own.
                if (material) Blacken(material!, texture, glossOff: !texture || material.shaderName == StandardShader);
            }
        }
    }

    public void BecomeNormal()
    {
        bool texture = matType == MatType.Texture;
        int recorded = texture ? (partsTextureList == null ? 0 : partsTextureList.Count) : (partsColorList == null ? 0 : partsColorList.Count);
        if (recorded == 0) return;
        int index = 0;
        for (int r = 0; r < rendererTransList.Count; r++)
        {
            var renderer = rendererTransList[r];
            if (matCountType == MatCountType.Multi)
            {
                var materials = renderer.materials;
                foreach (var material in materials)
                {
                    Restore(material, texture, Math.Min(index, recorded - 1), glossBack: !texture);
                    index++;
                }
                renderer.materials = materials;
            }
            else if (r < recorded)
            {
                var material = renderer.material;
                if (material) Restore(material!, texture, r, glossBack: !texture || material.shaderName == StandardShader);
            }
        }
    }

    /// <summary>A new 2 × 2 texture of one colour, uploaded.</summary>
    public static Texture2D GetSolidTexture(Color idealColor)
    {
        var solid = new Texture2D(SolidTextureSide, SolidTextureSide);
        for (int y = 0; y < SolidTextureSide; y++)
            for (int x = 0; x < SolidTextureSide; x++) solid.SetPixel(x, y, idealColor);
        solid.Apply();
        return solid;
    }

    void Blacken(Material material, bool texture, bool glossOff)
    {
        if (texture)
        {
            partsTextureList!.Add(material.mainTexture);
            material.mainTexture = GetSolidTexture(Color.black);
        }
        else
        {
            partsColorList!.Add(material.color);
            material.color = Color.black;
        }
        partsGlossinessList!.Add(material.GetFloat(GlossinessProperty));
        if (glossOff) material.SetFloat(GlossinessProperty, 0f);
    }

    void Restore(Material material, bool texture, int index, bool glossBack)
    {
        if (texture) material.mainTexture = partsTextureList![index];
        else material.color = partsColorList![index];
        if (glossBack) material.SetFloat(GlossinessProperty, partsGlossinessList![index]);
    }
}
