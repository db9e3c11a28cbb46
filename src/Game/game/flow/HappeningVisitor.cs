namespace Pizza;

/// <summary>The day's special customer.</summary>
public class HappeningVisitor : BaseVisitor
{
}
