using Dravon;

namespace Pizza;

/// <summary>
/// The sauce chooser: a row of sauce icons from the sauce table, and the spreaders of the sauces
/// tapped there. Tapping a sauce releases the spreader in hand and selects that sauce's spreader,
/// made once from its row's template and prepared as a sauce tool before it is handed out, so it
/// paints like the spreaders the topping bar hands out.
/// </summary>
public class SauceManager : Behaviour
{
    // The chooser leaves the tool's weight unused, as every spreader does.
    const float SpreaderWeight = 0f;

    public SauceTable table = null!;
    public Dictionary<SauceType, BaseSauceSpreader> dict = new();
    public SauceItemList itemList = null!;

    Action<SauceType>? onTapIcon;

    public BaseSauceSpreader? CurrentSpreader { get; private set; }

    public bool SelectingSpreader => CurrentSpreader;

    public void Prepare()
    {
        dict = new Dictionary<SauceType, BaseSauceSpreader>();
        onTapIcon ??= OnTapIconCallback;
        itemList.Prepare(table.list, onTapIcon);
    }

    public void Show()
    {
        if (SelectingSpreader) CurrentSpreader!.OnSelect();
    }

    public void Hide()
    {
        if (SelectingSpreader) CurrentSpreader!.OnRelease();
    }

    /// <summary>The spreader made earlier for that sauce, else a new one from its row, prepared; null for a sauce without a row.</summary>
    public BaseSauceSpreader? GetSpreader(SauceType type)
    {
        if (dict.TryGetValue(type, out var made) && made) return made;
        var info = table.GetInfo(type);
        if (info == null || info.template == null) return null;
        var spreader = Instantiate(info.template).GetComponent<BaseSauceSpreader>()!;
        spreader.Prepare(ToppingGroup.Sauce, ToppingOf(type), SpreaderWeight);
        dict[type] = spreader;
        return spreader;
    }

    public void OnTapIconCallback(SauceType type)
    {
        if (SelectingSpreader) CurrentSpreader!.OnRelease();
        CurrentSpreader = GetSpreader(type);
        if (SelectingSpreader) CurrentSpreader!.OnSelect();
    }

    /// <summary>The topping a sauce paints as.</summary>
    public static ToppingType ToppingOf(SauceType type) => type switch
    {
        SauceType.Pumpkin => ToppingType.PumpkinSauce,
        SauceType.Pesto => ToppingType.PestoGenoveseSauce,
        _ => ToppingType.TomatoSauce,
    };
}
