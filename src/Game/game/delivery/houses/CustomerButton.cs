using Dravon;

namespace Pizza.Delivery;

/// <summary>A house's customer bubble: the picture of the customer and the button that takes the order.</summary>
public sealed class CustomerButton : Behaviour
{
    public ImageParts ButtonImage = null!;
    public ButtonParts Button = null!;
}
