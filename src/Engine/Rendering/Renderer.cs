namespace Engine;

/// <summary>
/// Base of what draws on an object: its materials (one per submesh), the shadow flag and a
/// sorting order for sprites and lines. <c>material(s)</c> copy the shared ones on first access,
/// so a tint set on one object stays on that object.
/// </summary>
public abstract class Renderer : Behaviour
{
    static readonly Material[] none = Array.Empty<Material>();

    Material[] shared = none;
    bool ownsMaterials;

    public ShadowCastingMode shadowCastingMode { get; set; } = ShadowCastingMode.On;

    /// <summary>Among sprites and lines, higher draws later (on top).</summary>
    public int sortingOrder { get; set; }

    public Material? sharedMaterial
    {
        get => shared.Length > 0 ? shared[0] : null;
        set => sharedMaterials = value == null ? none : new[] { value };
    }

    public Material[] sharedMaterials
    {
        get => (Material[])shared.Clone();
        set { shared = (Material[])value.Clone(); ownsMaterials = false; }
    }

    public Material? material
    {
        get => shared.Length > 0 ? OwnMaterials()[0] : null;
        set => sharedMaterial = value;
    }

    public Material[] materials
    {
        get => (Material[])OwnMaterials().Clone();
        set => sharedMaterials = value;
    }

    /// <summary>The materials as drawn, without copying.</summary>
    public ReadOnlySpan<Material> MaterialsSpan => shared;

    /// <summary>World-space box around what is drawn.</summary>
    public abstract Bounds bounds { get; }

    public override void OnEnable() => RenderRegistry.Add(this);
    public override void OnDisable() => RenderRegistry.Remove(this);

    Material[] OwnMaterials()
    {
        if (!ownsMaterials)
        {
            for (int i = 0; i < shared.Length; i++) shared[i] = new Material(shared[i]);
            ownsMaterials = true;
        }
        return shared;
    }

    /// <summary>The box of a local-space bounds carried through the object's transform.</summary>
    protected Bounds ToWorld(Bounds local)
    {
        Matrix4x4 m = transform.localToWorldMatrix;
        Vector3 centre = Vector3.Transform(local.center, m);
        Vector3 e = local.extents;
        Vector3 extents = new(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return new Bounds(centre, extents * 2f);
    }
}
