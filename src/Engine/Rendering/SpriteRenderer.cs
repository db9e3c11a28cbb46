namespace Engine;

/// <summary>Draws a sprite as a flat picture in the object's XY plane, facing -Z, tinted and optionally mirrored.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite { get; set; }
    public Color color { get; set; } = Color.white;
    public bool flipX { get; set; }
    public bool flipY { get; set; }

    public override Bounds bounds
    {
        get
        {
            if (!sprite) return new Bounds(transform.position, Vector3.Zero);
            Vector2 size = sprite.size;
            Vector2 centre = (new Vector2(0.5f) - sprite.pivot) * size;
            return ToWorld(new Bounds(new Vector3(centre, 0f), new Vector3(size, 0f)));
        }
    }
}
