namespace Content;

/// <summary>
/// The colours and curves of a baking pizza. The dough's material stays cream so white vertex
/// colours show raw dough; vertex colours then turn golden, and the high crust roasts a deeper
/// brown than the flat middle under the sauce. Scorch spots are dark brown or nearly black; a
/// burnt pizza is grey (set by the baker itself).
/// </summary>
public static class BakeLook
{
    public static readonly Color DoughCream = new(1f, 0.96f, 0.88f);
    public static readonly Color Baked = new(0.97f, 0.82f, 0.56f);
    public static readonly Color Roasted = new(0.68f, 0.42f, 0.2f);
    public static readonly Color MoreRoasted = new(0.45f, 0.26f, 0.12f);
    public static readonly Color Burnt = new(0.24f, 0.14f, 0.08f);

    public static Material BakedMaterial() => new("Lit") { color = DoughCream };

    /// <summary>The share of the roasted colour by height: the flat middle barely, the risen crust fully.</summary>
    public static AnimationCurve RoastByHeight() =>
        new(new Keyframe(0f, 0.1f, 0f, 0f), new Keyframe(0.6f, 0.3f, 0.6f, 0.6f), new Keyframe(1f, 1f, 2.5f, 0f));

    /// <summary>A pop that swells quickly and settles back, so the dough ends at its own size.</summary>
    public static AnimationCurve Pop() =>
        new(new Keyframe(0f, 0f, 0f, 5f), new Keyframe(0.35f, 1f, 0f, 0f), new Keyframe(1f, 0f, 0f, 0f));
}
