using System.Globalization;
using Dravon;

namespace Pizza;

/// <summary>
/// A stacked topping gauge: one bar per topping of <see cref="toppingOrder"/>, each filled in
/// 0.3 s to the running sum of the tally's shares up to its topping, so the bars stack their
/// toppings' shares end to end (a later bar lies behind the earlier ones). The kitchen does not
/// use it; a scene that binds it fills it from the tool cache's tally.
/// </summary>
public class ToppingGauge : uGUIParts
{
    const float FillSeconds = 0.3f;

    /// <summary>The scene's pools of bars and of correct-topping markers, and the markers made.</summary>
    public Spawner? gaugeSpawner;
    public Spawner? correctToppingUISpawner;
    public List<ChildGauge> gaugeList = new();
    public List<CorrectToppingUI> correctToppingUIList = new();
    public List<ToppingType> toppingOrder = new();

    public void Prepare() { }

    /// <summary>Fills bar i to the sum of the shares of the first i + 1 toppings; a topping not in the tally adds nothing.</summary>
    public void UpdateGauge(IReadOnlyDictionary<ToppingType, ToppingerManager.ToppingInfo> tally)
    {
        float sum = 0f;
        for (int i = 0; i < toppingOrder.Count && i < gaugeList.Count; i++)
        {
            var type = toppingOrder[i];
            float rate = tally.TryGetValue(type, out var info) ? info.gaugeRate : 0f;
            sum += rate;
            Debug.Log("gauge:" + type + " rate:" + rate.ToString(CultureInfo.InvariantCulture));
            gaugeList[i].UpdateFillAmount(sum, FillSeconds, null);
        }
    }
}
