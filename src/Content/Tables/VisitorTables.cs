using Pizza;

namespace Content;

/// <summary>The visitor table: the ordinary customers' models in a fixed order, then the skin-offer and VIP customers.</summary>
public static class VisitorTables
{
    public static VisitorTable Build()
    {
        var table = new VisitorTable
        {
            skinner = VisitorModels.Template(VisitorModels.Skinner),
            vipper = VisitorModels.Template(VisitorModels.Vip),
        };
        foreach (var looks in VisitorModels.Ordinary) table.visitorList.Add(VisitorModels.Template(looks));
        return table;
    }
}
