/*
 * Turns a sprite or plain colour into geometry for the draw list. Build first works out the tint,
 * the local rectangle and the matching part of the texture, then picks by type how they become
 * triangles: sliced, radial, or a single quad. A linear fill trims the rectangle and the texture
 * part together before adding its quad. The sprite also supplies the preferred sizes, which are 0
 * without one.
 */
namespace Engine.UI;

/// <summary>
/// A sprite (or, without one, a plain colour) over the rectangle: stretched (simple), with its
/// borders kept unstretched (sliced), or only a part of it shown (filled: from one side
/// horizontally or vertically, or a sweep around the centre), by <see cref="fillAmount"/> in 0..1.
/// </summary>
public sealed class Image : Graphic
{
    public enum Type { Simple, Sliced, Filled }
    public enum FillMethod { Horizontal, Vertical, Radial360 }

    Sprite? spriteValue;
    float fillAmountValue = 1f;
    RadialFill? radial;

    public Sprite? sprite
    {
        get => spriteValue;
        // The preferred sizes come from the sprite, so a new one has to trigger another layout
        // pass.
        set { spriteValue = value; LayoutState.MarkDirty(); }
    }

    public Type type { get; set; } = Type.Simple;

    public FillMethod fillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>
    /// Clamped here, so the fill code can use it as a fraction without checking. It does not affect
    /// the preferred sizes, so layout is not marked dirty.
    /// </summary>
    public float fillAmount { get => fillAmountValue; set => fillAmountValue = Math.Clamp(value, 0f, 1f); }

    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int fillOrigin { get; set; }

    public bool fillClockwise { get; set; } = true;

    /// <summary>Draws the sprite at its own aspect, as large as fits, centred in the rectangle.</summary>
    public bool preserveAspect { get; set; }

    public float preferredWidth => spriteValue != null ? spriteValue.rect.width : 0f;

    public float preferredHeight => spriteValue != null ? spriteValue.rect.height : 0f;

    /// <summary>Sizes the rectangle to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (spriteValue == null) return;
        rectTransform.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, spriteValue.rect.width);
        rectTransform.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, spriteValue.rect.height);
    }

    internal override void Build(UIDrawList list, in BranchState state)
    {
        Color32 tint = Tint(state, Color.white);
        Rect local = DrawnRect();
        Rect uv = SpriteUv();
        Texture? texture = spriteValue != null ? spriteValue.texture : null;
        var matrix = rectTransform.localToWorldMatrix;
        switch (type)
        {
            case Type.Sliced when spriteValue != null && spriteValue.border != Vector4.Zero:
                SlicedQuads.Add(list, texture, matrix, local, uv, spriteValue!, tint);
                break;
            // Radial360 is the default fill method, so this case must come before the general
            // Filled one, which is left with Horizontal and Vertical. The helper is created on
            // first use and kept for later builds.
            case Type.Filled when fillMethod == FillMethod.Radial360:
                (radial ??= new RadialFill()).Add(list, texture, matrix, local, uv, fillAmountValue, fillOrigin, fillClockwise, tint);
                break;
            case Type.Filled:
                LinearFill(ref local, ref uv);
                list.AddQuad(texture, matrix, local, uv, tint);
                break;
            // Simple images end up here, and so do sliced ones with no sprite or no border, which
            // are stretched as a plain quad.
            default:
                list.AddQuad(texture, matrix, local, uv, tint);
                break;
        }
    }

    Rect DrawnRect()
    {
        Rect local = rectTransform.rect;
        // Both heights are divisors below, so a flat sprite or rectangle skips the aspect fit.
        if (!preserveAspect || spriteValue == null || spriteValue.rect.height <= 0f || local.height <= 0f) return local;
        float aspect = spriteValue.rect.width / spriteValue.rect.height;
        // A box relatively wider than the sprite is limited by its height, otherwise by its width.
        // A 50x50 sprite in a 200x100 box is drawn at 100x100, centred.
        Vector2 size = local.width / local.height > aspect ? new Vector2(local.height * aspect, local.height) : new Vector2(local.width, local.width / aspect);
        return new Rect(local.center - size / 2f, size);
    }

    Rect SpriteUv()
    {
        if (spriteValue == null) return new Rect(0f, 0f, 1f, 1f);
        var texture = spriteValue.texture;
        Rect r = spriteValue.rect;
        // Converts sprite pixels to fractions of the texture: x 64 in a texture 256 wide becomes
        // 0.25.
        return new Rect(r.x / texture.width, r.y / texture.height, r.width / texture.width, r.height / texture.height);
    }

    void LinearFill(ref Rect local, ref Rect uv)
    {
        bool horizontal = fillMethod == FillMethod.Horizontal;
        bool fromFar = fillOrigin == 1;
        float amount = fillAmountValue;
        if (horizontal)
        {
            // Cutting both rectangles by the same fraction crops the picture instead of squeezing
            // it. At 0.25, a rectangle from 0 to 200 shows 150 to 200 from the far side, or 0 to
            // 50 from the near one. Any origin other than 1 counts as near.
            if (fromFar) { local.xMin = local.xMax - local.width * amount; uv.xMin = uv.xMax - uv.width * amount; }
            else { local.width *= amount; uv.width *= amount; }
        }
        else
        {
            if (fromFar) { local.yMin = local.yMax - local.height * amount; uv.yMin = uv.yMax - uv.height * amount; }
            else { local.height *= amount; uv.height *= amount; }
        }
    }
}
