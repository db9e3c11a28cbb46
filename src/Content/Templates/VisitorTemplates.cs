using Pizza;

namespace Content;

/// <summary>
/// The customer templates: an ordinary customer for the queue's pool and the special customer,
/// both bare movers that take their model at <see cref="BaseVisitor.Init"/>. The walk to the
/// counter eases out; stepping aside and walking off ease out and in.
/// </summary>
public static class VisitorTemplates
{
    public static Prefab Customer() => new("Customer", () => Build<BaseVisitor>("Customer").gameObject);

    public static Prefab Happeninger() => new("Happeninger", () =>
    {
        var visitor = Build<HappeningVisitor>("Happeninger");
        visitor.visitorType = BaseVisitor.VisitorType.Happeninger;
        HappeningProps.Add(visitor);
        return visitor.gameObject;
    });

    static T Build<T>(string name) where T : BaseVisitor
    {
        var visitor = new GameObject(name).AddComponent<T>();
        visitor.origin = CustomerHallBuilder.CounterPoint;
        visitor.movementCurve = Curves.EaseOut();
        visitor.scaleCurve = Curves.EaseOut();
        visitor.rotationCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        return visitor;
    }
}
