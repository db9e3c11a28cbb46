namespace Pizza;

public partial class BaseVisitor
{
    /// <summary>Set on the template: only the special customer's is a Happeninger.</summary>
    public enum VisitorType { Normal = 0, Happeninger = 1 }
}
