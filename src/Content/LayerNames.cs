namespace Content;

/// <summary>The physics layers the game's searches name, registered with their numbers at start-up.</summary>
public static class LayerNames
{
    public const int Visitor = 8;

    public static void Register() => LayerMask.Register(Visitor, Pizza.BaseVisitor.VisitorLayerName);
}
