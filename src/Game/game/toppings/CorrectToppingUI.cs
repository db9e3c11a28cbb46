using Dravon;

namespace Pizza;

/// <summary>A topping icon over a bracket, placed along a topping gauge.</summary>
public sealed class CorrectToppingUI : ImageParts
{
    const float BracketHeight = 50f;

    public ImageParts kakko = null!;

    /// <summary>Shows <paramref name="icon"/> at x <paramref name="pos"/> over a bracket <paramref name="distance"/> wide.</summary>
    public void Prepare(Sprite icon, float pos, float distance)
    {
        Debug.Log("pos:" + pos.ToString(System.Globalization.CultureInfo.InvariantCulture) + " distance:" + distance.ToString(System.Globalization.CultureInfo.InvariantCulture));
        ChangeScale(Vector3.One);
        ChangeImage(icon);
        MovePositionOnAnchor(new Vector3(pos, 0f, 0f));
        kakko.ChangeSize(new Vector2(distance, BracketHeight));
    }
}
