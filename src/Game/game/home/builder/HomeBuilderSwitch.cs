namespace Pizza;

/// <summary>A scene's setting that switches the home builder on: a kitchen made in a scene holding one grows its room.</summary>
public sealed class HomeBuilderSwitch : Behaviour
{
}
