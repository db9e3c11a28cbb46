namespace Content;

/// <summary>The physics layers the kitchen's queries tell apart, registered by name when the kitchen is built.</summary>
public static class PhysicsLayers
{
    public const int Dough = 8;
    public const int DoughTable = 9;
    public const int StretchJudgement = 10;

    public static void Register()
    {
        LayerMask.Register(Dough, Pizza.StretchOperation.DoughLayer);
        LayerMask.Register(DoughTable, Pizza.StretchOperation.TableLayer);
        LayerMask.Register(StretchJudgement, Pizza.NeoDough.OutlineLayer);
    }
}
