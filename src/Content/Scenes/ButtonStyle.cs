namespace Content;

/// <summary>
/// The look of a button in the game's style: the face's and the shadow's colours, how far the face
/// stands over the shadow, and the label's size. A button with its shadow apart has a clear image
/// that takes the taps and the shadow as a part of its own, which the game can recolour.
/// </summary>
public sealed record ButtonStyle(Color Face, Color Shadow, float Dip, int LabelSize, bool ShadowApart = false)
{
    /// <summary>The game's usual button: tomato red with a cream label.</summary>
    public static readonly ButtonStyle Tomato = new(Palette.Tomato, Palette.TomatoShadow, 14f, 100);
}
