namespace Pelbo;

/// <summary>
/// The rotation of one promotion list: the indices free to show and those on a tile. The first n
/// indices of a list of n go out in order; after that a free one at random, never the one given
/// back last while another is free.
/// </summary>
public sealed class PushDistribute
{
    public readonly List<int> enablePushList = new();
    public readonly List<int> unEnablePushList = new();
    public int enCount;
    public List<XYXItem> xyxItems;

    public PushDistribute(List<XYXItem> items)
    {
        xyxItems = items;
        for (int i = 0; i < items.Count; i++) enablePushList.Add(i);
        enCount = items.Count;
    }

    /// <summary>The next index to show, moved to the used ones; -1 when none is free.</summary>
    public int Take()
    {
        if (enablePushList.Count == 0) return -1;
        if (enCount >= 0) enCount--;
        int position = enCount >= 0 ? 0 : Random.Range(0, Math.Max(1, enablePushList.Count - 1));
        int index = enablePushList[position];
        enablePushList.RemoveAt(position);
        unEnablePushList.Add(index);
        return index;
    }

    /// <summary>An index a tile let go of goes back to the end of the free ones.</summary>
    public void GiveBack(int index)
    {
        if (!unEnablePushList.Remove(index)) return;
        enablePushList.Add(index);
    }
}
