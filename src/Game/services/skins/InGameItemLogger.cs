namespace Kestrix.User;

/// <summary>
/// Where gains and spends of items and coins are reported. No report sink is wired on the desktop:
/// a report is checked against the item types left out of reports and goes no further.
/// </summary>
public sealed class InGameItemLogger
{
    public const string DefaultCoinType = "default";
    const string SkinType = "skin";
    const string VirtualCoinType = "virtualcoin";

    static InGameItemLogger? instance;

    readonly HashSet<string> logOmmitTypeForGet = new();
    readonly HashSet<string> logOmmitTypeForConsume = new();

    InGameItemLogger() { }

    public static InGameItemLogger Instance => instance ??= new InGameItemLogger();

    /// <summary>A gain for a positive count, a spend for a negative one, nothing for 0.</summary>
    public void GetItem(string type, string id, long count)
    {
        if (count == 0) return;
        var omitted = count > 0 ? logOmmitTypeForGet : logOmmitTypeForConsume;
        if (omitted.Contains(type)) return;
        // The place an item report would be sent.
    }

    public void ConsumeItem(string type, string id, long count) => GetItem(type, id, -count);

    public void GetSkin(string key) => GetItem(SkinType, key, 1);

    public void GetVirtualCoin(long amount) => GetVirtualCoin(DefaultCoinType, amount);

    public void GetVirtualCoin(string coinType, long amount) => GetItem(VirtualCoinType, coinType, amount);

    public void ConsumeVirtualCoin(long amount) => ConsumeVirtualCoin(DefaultCoinType, amount);

    public void ConsumeVirtualCoin(string coinType, long amount) => GetItem(VirtualCoinType, coinType, -amount);
}
