namespace Pelbo;

/// <summary>
/// Promotions pushed by the platform: its configuration text read into lists once per run, the
/// rotation of each list shared by every tile, and the reports of shows and clicks. On the desktop
/// the platform's configuration is empty, so there are no lists.
/// </summary>
public sealed class XyxManager : BridgeSingleton<XyxManager, XyxBase>
{
    public Dictionary<string, List<XYXItem>> pushList = new();
    public readonly Dictionary<string, PushDistribute> pushDistributeDt = new();

    public override void init()
    {
        base.init();
        LoadRemoteData();
    }

    /// <summary>Reads the platform's configuration into fresh lists, every index free and handed out in order first.</summary>
    public void LoadRemoteData()
    {
        pushDistributeDt.Clear();
        string config = NativeGetConfigString();
        Debug.Log(" configStr : " + config);
        pushList = PushConfig.Parse(config);
        foreach (var (name, items) in pushList)
            pushDistributeDt[name] = new PushDistribute(items);
    }

    public string NativeGetConfigString() => mInterface.NativeGetConfigString();

    /// <summary>The next index of the list to show, or -1 for an unknown list or one with none free.</summary>
    public int GetEnablePushIndex(string list)
    {
        if (!pushDistributeDt.TryGetValue(list, out var rotation)) return -1;
        int index = rotation.Take();
        if (index < 0) return -1;
        Debug.Log("GetEnablePushIndex index: " + index);
        return index;
    }

    public XYXItem GetPushData(int index, string list) => pushList[list][index];

    public void PushToEnablePushData(int index, string list)
    {
        if (pushDistributeDt.TryGetValue(list, out var rotation)) rotation.GiveBack(index);
    }

    public bool IsHavePushItemByKey(string list) => pushList.TryGetValue(list, out var items) && items.Count > 0;

    public bool IsHaveIconPushItem() => IsHavePushItemByKey(PushConfig.AdList);

    public bool IsHaveHotPushItem() => IsHavePushItemByKey(PushConfig.VideoList);

    /// <summary>Reports a show or a click to the platform with its two texts.</summary>
    public void Exposure(string first, string second)
    {
        Debug.Log("Exposure linkUrl : " + first + " adShowUrl: " + second);
        mInterface.Exposure(first, second);
    }

    /// <summary>A tap on an item: the click is reported, then the item's link opens the way its kind says.</summary>
    public void handleClick(XYXItem item)
    {
        Exposure(item.adClickUrl, item.icon);
        switch (item.open)
        {
            case "image":
            case "url": mInterface.OpenInnerUrl(item.linkUrl); break;
            case "miniProgram": OpenMiniProgram(item.linkUrl, item.param); break;
            case "market": mInterface.OpenMarket(item.linkUrl); break;
            case "download": DownloadApp(item.linkUrl); break;
        }
    }

    public void OpenMiniProgram(string userName, string path) => mInterface.OpenMiniProgram(userName, path);

    public void DownloadApp(string url) => mInterface.DownloadApp(url);
}
