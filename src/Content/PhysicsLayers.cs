namespace Content;

/// <summary>The physics layers the kitchen's queries tell apart, registered by name when the kitchen is built.</summary>
public static class PhysicsLayers
{
    public const int Dough = 8;
    public const int DoughTable = 9;
    public const int StretchJudgement = 10;
    public const int Visitor = 11;
    public const int PizzaMover = 12;
    public const int Topping = 13;
    public const int RemoveTopping = 14;
    public const int SauceSurface = 15;
    public const int JudgePoint = 16;
    public const int Cheese = 17;
    public const int MeltedCheese = 18;
    /// <summary>Oil drops that have come to rest on the pizza.</summary>
    public const int FluidObj = 20;
    /// <summary>Models shown on screens, drawn only by the screens' model cameras.</summary>
    public const int UIObj = 24;

    public static void Register()
    {
        LayerMask.Register(Dough, Pizza.StretchOperation.DoughLayer);
        LayerMask.Register(DoughTable, Pizza.StretchOperation.TableLayer);
        LayerMask.Register(StretchJudgement, Pizza.NeoDough.OutlineLayer);
        LayerMask.Register(Visitor, Pizza.BaseVisitor.VisitorLayerName);
        LayerMask.Register(PizzaMover, Pizza.MoverHandle.PaddleLayer);
        LayerMask.Register(Topping, Pizza.BaseTopping.ToppingLayer);
        LayerMask.Register(RemoveTopping, Pizza.BaseTopping.RemoveToppingLayer);
        LayerMask.Register(SauceSurface, Pizza.SauceSurface.SauceSurfaceLayer);
        LayerMask.Register(JudgePoint, Pizza.BaseToppinger.JudgePointLayer);
        LayerMask.Register(Cheese, Pizza.NeoCheddarCheese.CheeseLayer);
        LayerMask.Register(MeltedCheese, Pizza.NeoCheddarCheese.MeltedCheeseLayer);
        LayerMask.Register(FluidObj, Pizza.Oliveoil.FluidLayer);
        LayerMask.Register(UIObj, Pizza.ReplicaSkin.UIObjLayer);
    }
}
