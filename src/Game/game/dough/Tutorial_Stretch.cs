namespace Pizza;

/// <summary>The hand hint over the dough on the first pizzas.</summary>
public class Tutorial_Stretch : Behaviour
{
    public void Show() { }

    public void Hide() { }
}
