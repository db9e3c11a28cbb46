namespace Engine.UI;

/// <summary>Clips the drawing and the taps of everything below it to its own rectangle (as seen on screen).</summary>
public sealed class RectMask2D : UIBehaviour
{
}
