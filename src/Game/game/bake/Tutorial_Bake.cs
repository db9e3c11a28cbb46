namespace Pizza;

/// <summary>The hint that shows how to pull the paddle out of the oven.</summary>
public class Tutorial_Bake : Behaviour
{
    public enum Type
    {
        Pull = 0,
        Push = 1,
    }

    public void Show(Type type) { }

    public void Hide() { }
}
