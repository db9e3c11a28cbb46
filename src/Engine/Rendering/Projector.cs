namespace Engine;

/// <summary>
/// A decal: an orthographic box along the object's forward axis that lays its material's main
/// texture, tinted by the material's colour, over the meshes it reaches. The texture's u runs along
/// the object's right axis and v along its up axis, across 2 × <see cref="orthographicSize"/> ×
/// <see cref="aspectRatio"/> by 2 × <see cref="orthographicSize"/>, between the near and far
/// planes; only faces turned towards the projector take it. The object's scale plays no part.
/// Meshes on <see cref="ignoreLayers"/> are left bare; the backend draws the decal after the
/// opaque meshes, blended over them.
/// </summary>
public sealed class Projector : Behaviour
{
    public Material? material;
    public float orthographicSize = 1f;
    public float aspectRatio = 1f;
    public float nearClipPlane = 0.1f;
    public float farClipPlane = 10f;
    /// <summary>Layers (a mask) whose meshes take no decal.</summary>
    public int ignoreLayers;

    /// <summary>World space to the box's own: x and y in [-1, 1] across the texture, z in [0, 1] from the near to the far plane.</summary>
    public Matrix4x4 worldToProjectorMatrix
    {
        get
        {
            Matrix4x4 world = Matrix4x4.CreateFromQuaternion(transform.rotation) * Matrix4x4.CreateTranslation(transform.position);
            Matrix4x4.Invert(world, out Matrix4x4 view);
            return view * Matrix4x4.CreateOrthographicLeftHanded(2f * orthographicSize * aspectRatio, 2f * orthographicSize, nearClipPlane, farClipPlane);
        }
    }

    /// <summary>Where a world point falls on the texture; false outside the box.</summary>
    public bool Projects(Vector3 world, out Vector2 uv)
    {
        Vector3 p = Vector3.Transform(world, worldToProjectorMatrix);
        uv = new Vector2(p.X * 0.5f + 0.5f, p.Y * 0.5f + 0.5f);
        return MathF.Abs(p.X) <= 1f && MathF.Abs(p.Y) <= 1f && p.Z >= 0f && p.Z <= 1f;
    }

    /// <summary>The world-space box around the decal's volume.</summary>
    public Bounds bounds
    {
        get
        {
            Transform t = transform;
            float width = orthographicSize * aspectRatio, height = orthographicSize;
            var bounds = new Bounds(t.position + t.forward * nearClipPlane, Vector3.Zero);
            for (int corner = 0; corner < 8; corner++)
            {
                float x = (corner & 1) == 0 ? -width : width;
                float y = (corner & 2) == 0 ? -height : height;
                float z = (corner & 4) == 0 ? nearClipPlane : farClipPlane;
                bounds.Encapsulate(t.position + t.right * x + t.up * y + t.forward * z);
            }
            return bounds;
        }
    }

    /// <summary>Whether a renderer can take this decal: its layer is not ignored and its box meets the volume.</summary>
    public bool Reaches(Renderer renderer) =>
        (ignoreLayers & (1 << renderer.gameObject.layer)) == 0 && bounds.Intersects(renderer.bounds);

    public override void OnEnable() => RenderRegistry.Add(this);
    public override void OnDisable() => RenderRegistry.Remove(this);
}
