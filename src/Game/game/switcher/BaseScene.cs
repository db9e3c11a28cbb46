namespace Pizza;

/// <summary>Base of the gameplay scene's two roots, the kitchen and the delivery map; the switcher finds a spawned root by it.</summary>
public class BaseScene : Behaviour
{
}
