namespace Pizza;

/// <summary>
/// A tap target of an order-mode tap step: a pooled object that takes the look of the step's
/// piece in its own see-through material and flashes until it is tapped or put back. Its collider
/// on the layer "JudgePoint" is what the tools' touch ray looks for; <see cref="OnTap"/> switches
/// it off just before the piece is let go over it.
/// </summary>
public class TapJudgePoint : Behaviour
{
    const float FlashLow = 0.35f;
    const float FlashHigh = 0.85f;

    public MeshFilter? meshFilter;
    public MeshRenderer? meshRenderer;
    Coroutine? flashCor;
    Action<float>? applyAlpha;

    /// <summary>The piece's mesh and scale in this target's material, with the piece's textures or, where it has none, its colours; then the flashing starts.</summary>
    public void ChangeModel(Vector3 scale, Mesh mesh, Material[] materials)
    {
        meshFilter!.sharedMesh = mesh;
        var own = meshRenderer!.sharedMaterial;
        var looks = new Material[materials.Length];
        for (int j = 0; j < materials.Length; j++)
        {
            looks[j] = own ? new Material(own!) : new Material(materials[j]);
            if (materials[j].mainTexture == null) looks[j].color = materials[j].color;
            looks[j].mainTexture = materials[j].mainTexture;
        }
        meshRenderer.sharedMaterials = looks;
        meshFilter.transform.localScale = scale;
        if (flashCor != null) StopCoroutine(flashCor);
        applyAlpha ??= SetAlpha;
        flashCor = StartCoroutine(JudgeFlash.Run(FlashLow, FlashHigh, applyAlpha));
    }

    public void OnTap()
    {
        gameObject.SetActive(false);
        if (flashCor != null) StopCoroutine(flashCor);
        flashCor = null;
    }

    // Switched off by the pool, its routine has ended with it.
    public override void OnDisable() => flashCor = null;

    void SetAlpha(float alpha)
    {
        foreach (var material in meshRenderer!.MaterialsSpan)
        {
            var colour = material.color;
            material.color = new Color(colour.r, colour.g, colour.b, alpha);
        }
    }
}
