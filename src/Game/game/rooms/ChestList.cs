using System.Collections;
using Dravon;
using Pelbo;

namespace Pizza;

/// <summary>The chest room's three chest buttons, taken from a pool at every visit and popped in one by one.</summary>
public sealed class ChestList : Behaviour
{
    public const int ChestCount = 3;
    const float ActivateIntervalSeconds = 0.15f;

    public Spawner chestSpawner = null!;
    public List<ChestItem> chestItemList = new();

    public void Prepare(Action<ChestItem> onTap)
    {
        chestItemList = new List<ChestItem>();
        for (int i = 0; i < ChestCount; i++)
        {
            var item = chestSpawner.Spawn().GetComponent<ChestItem>()!;
            item.Prepare(onTap);
            chestItemList.Add(item);
        }
    }

    public IEnumerator PlayActivate()
    {
        foreach (var item in chestItemList)
        {
            item.Activate();
            yield return new WaitForSeconds(ActivateIntervalSeconds);
        }
    }

    public bool IsAllOpened()
    {
        foreach (var item in chestItemList)
            if (!item.IsOpened) return false;
        return true;
    }

    /// <summary>After the free chest: each closed chest shows the video badge when its advertisement is ready now.</summary>
    public void ShowRewardLabel()
    {
        var ads = ADManager.Instance;
        foreach (var item in chestItemList)
            if (!item.IsOpened && ads.IsAdReady(ChestBoxRoom.GiftPlacement)) item.ShowRewardLabel();
    }
}
