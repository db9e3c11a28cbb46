using System.Collections;
using Dravon;
using Kestrix;
using Pelbo;

namespace Pizza;

/// <summary>
/// The shop's offers for the day being closed: up to three locked toppings, the first days' fixed
/// picks first, at the day's prices; the third, when there is one, is free for a video and shown
/// only while that video is ready. The cards pop in one after another.
/// </summary>
public sealed class ShopItemList : uGUIParts
{
    const int OfferCount = 3;
    // With more locked toppings than this, mussels are not offered.
    const int MusselOfferLimit = 5;
    const float RevealIntervalSeconds = 0.3f;
    const int LastFixedDay = 6;

    static readonly ToppingType[][] FixedOffers =
    [
        [ToppingType.Shrimp, ToppingType.GreenPepper],
        [ToppingType.Becon, ToppingType.Popcorn, ToppingType.SrirachaTubeSauce],
        [ToppingType.OliveOil, ToppingType.Tomato],
        [ToppingType.Mozzarella, ToppingType.PestoGenoveseSauce],
        [ToppingType.Mushroom],
        [ToppingType.Olive, ToppingType.PestoGenoveseSauce],
        [ToppingType.Broccoli, ToppingType.Sausage],
    ];

    public Spawner itemSpawner = null!;
    public List<int> priceList = [300, 500, ToppingShopItem.FreePrice];
    public List<ToppingShopItem> itemList = new();
    public bool isFirstUnlock;

    Func<ToppingType, bool>? purchased;

    public int LowestPrice => priceList[0];

    public void Prepare()
    {
        var stage = StageManager.Instance as ThisStageManager;
        int day = stage ? stage.CurrentDateData.currentDate : 0;
        PreparePrice(day);
        var types = GetTypeList(day);
        purchased ??= PurchasedToppingCallback;
        itemList = new List<ToppingShopItem>();
        bool freeReady = ADManager.Instance.IsAdReady(ToppingShopItem.FreePlacement);
        for (int i = 0; i < types.Count; i++)
        {
            var card = itemSpawner.Spawn().GetComponent<ToppingShopItem>()!;
            card.Prepare(types[i], priceList[i], purchased);
            itemList.Add(card);
            if (priceList[i] == ToppingShopItem.FreePrice && !freeReady) card.Deactivate();
        }
    }

    /// <summary>The day's three prices, the first one or two drawn from three; the last is the free offer.</summary>
    public void PreparePrice(int day)
    {
        int first, second;
        if (day <= 1) (first, second) = (50, 100);
        else if (day <= 3) (first, second) = (OneOf(200, 250, 300), 400);
        else if (day <= 6) (first, second) = (OneOf(250, 300, 350), 600);
        else if (day <= 9) (first, second) = (OneOf(350, 400, 450), 700);
        else if (day <= 12) (first, second) = (OneOf(400, 450, 500), 800);
        else (first, second) = (OneOf(400, 450, 500), OneOf(800, 850, 900));
        priceList = [first, second, ToppingShopItem.FreePrice];
    }

    /// <summary>The toppings offered: the day's fixed picks still locked, then random locked ones, three at most.</summary>
    public List<ToppingType> GetTypeList(int day)
    {
        var locked = ToppingSystem.Instance!.MySaveData.GetLockToppings();
        if (locked.Count > MusselOfferLimit) locked.Remove(ToppingType.Mussel);
        var shuffled = new List<ToppingType>(locked.Shuffle());
        if (day > LastFixedDay) return shuffled.GetRange(0, Math.Min(OfferCount, shuffled.Count));
        var offers = new List<ToppingType>();
        foreach (var pick in FixedOffers[day])
            if (shuffled.Remove(pick)) offers.Add(pick);
        for (int i = 0; offers.Count < OfferCount && i < shuffled.Count; i++) offers.Add(shuffled[i]);
        return offers;
    }

    public IEnumerator Showing()
    {
        foreach (var card in itemList)
        {
            card.ShowItem();
            yield return new WaitForSeconds(RevealIntervalSeconds);
        }
    }

    bool PurchasedToppingCallback(ToppingType type)
    {
        bool unlocked = ToppingSystem.Instance!.Unlock(type);
        if (unlocked) isFirstUnlock = true;
        return unlocked;
    }

    static int OneOf(int a, int b, int c) => Random.Range(0, 3) switch { 0 => a, 1 => b, _ => c };
}
