using Dravon;

namespace Pizza;

/// <summary>One round customer badge: a coloured background and a face icon.</summary>
public sealed class CustomerBubble : uGUIParts
{
    public ImageParts? background;
    public ImageParts? icon;
    public int diff;

    /// <summary>This badge's offset into the customer table.</summary>
    public int Diff => diff;

    public void Prepare(Color colour, Sprite sprite)
    {
        background!.ChangeColor(colour);
        icon!.ChangeImage(sprite);
    }
}
