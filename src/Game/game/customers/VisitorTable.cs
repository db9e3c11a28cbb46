using System.Linq;
using Kestrix;

namespace Pizza;

/// <summary>The customer models: the ordinary ones, and those of the skin-offer and the VIP customers.</summary>
public sealed class VisitorTable : Asset
{
    // The first day always shows the same three faces.
    static readonly int[] FirstDayModels = [1, 8, 4];
    const int FallbackModel = 4;

    public List<Prefab> visitorList = new();
    public Prefab? skinner;
    public Prefab? vipper;

    public List<Prefab> GetFirstModels()
    {
        var models = new List<Prefab>(FirstDayModels.Length);
        foreach (int index in FirstDayModels) models.Add(visitorList[index]);
        return models;
    }

    /// <summary><paramref name="amount"/> distinct models in random order; fewer when the list is shorter.</summary>
    public List<Prefab> GetModels(int amount) => EnumerableExtensions.Shuffle(visitorList).Take(amount).ToList();

    public Prefab? GetHappninger(HappeningEvent happeningEvent) => happeningEvent switch
    {
        HappeningEvent.Chest => GetVisitorModel(),
        HappeningEvent.Vip => vipper,
        HappeningEvent.Skin => skinner,
        _ => visitorList[FallbackModel],
    };

    public Prefab GetVisitorModel() => visitorList.Sample();
}
