using System.Collections;
using System.IO;

namespace Pelbo;

/// <summary>
/// A promotion tile: it shows the items of its list one after another, a video item for up to
/// <see cref="loopTime"/> seconds, and a tap opens the item's link and shows the next. Media comes
/// from the cache in the data folder, else from its media source (on the desktop none: nothing is
/// downloaded). The tile grows into view only while its video can play, and a show is reported
/// only then, once per item; with nothing to show its object is switched off.
/// </summary>
public sealed class PushItem : Behaviour
{
    public VideoPlayer? mediaPlayer;
    public string pushKey = PushConfig.AdList;
    public Transform? bindObj;
    public XYXItem? xyxItem;
    public int dataIndex = -1;
    public Vector3 showScaleV3 = Vector3.One;
    public float loopTime = 15f;
    public float cLoopTime;
    public bool isVideo;
    public bool isVisible = true;
    public bool isLoaded = true;
    public IPushMediaSource mediaSource = new OfflineMediaSource();

    bool shownReported;

    public override void Awake()
    {
        if (bindObj) showScaleV3 = bindObj!.localScale;
    }

    public override void Start()
    {
        Debug.Log("PushItem Start~~~~~~~~~~");
        PushMediaCache.MakeFolders();
        ShowNext(click: false);
        // A tile with nothing to show has switched itself off and needs no heartbeat.
        if (gameObject.activeInHierarchy) StartCoroutine(HeartBeats());
    }

    /// <summary>A tap: the current item's link opens, and the next item shows.</summary>
    public void OnClick() => ShowNext(click: true);

    public override void Update()
    {
        if (xyxItem == null || !isVisible || !isLoaded || !mediaPlayer || !mediaPlayer!.canPlay) return;
        SetVisible(true);
        if (shownReported) return;
        shownReported = true;
        XyxManager.Instance.Exposure(xyxItem.adShowUrl, xyxItem.icon);
    }

    /// <summary>Each second while shown: a video item gives way to the next after <see cref="loopTime"/> seconds.</summary>
    public void HeatBeat()
    {
        if (!isVisible) return;
        cLoopTime++;
        if (cLoopTime >= loopTime && isVideo) ShowNext(click: false);
    }

    /// <summary>A video's end: the next item, while the tile is shown.</summary>
    public void Loop()
    {
        if (isVisible && isVideo) ShowNext(click: false);
    }

    public void SetVisible(bool visible)
    {
        isVisible = visible;
        if (bindObj) bindObj!.localScale = visible ? showScaleV3 : Vector3.Zero;
    }

    public override void OnDestroy()
    {
        if (xyxItem != null) XyxManager.Instance.PushToEnablePushData(dataIndex, pushKey);
    }

    IEnumerator HeartBeats()
    {
        var second = new WaitForSeconds(1f);
        while (true)
        {
            yield return second;
            HeatBeat();
        }
    }

    void ShowNext(bool click)
    {
        cLoopTime = 0f;
        var manager = XyxManager.Instance;
        if (xyxItem != null)
        {
            if (click)
            {
                Debug.Log("handleClick : " + dataIndex);
                manager.handleClick(xyxItem);
            }
            manager.PushToEnablePushData(dataIndex, pushKey);
        }
        dataIndex = manager.GetEnablePushIndex(pushKey);
        if (dataIndex < 0)
        {
            xyxItem = null;
            if (bindObj) bindObj!.gameObject.SetActive(false);
            return;
        }
        var item = manager.GetPushData(dataIndex, pushKey);
        xyxItem = item;
        if (bindObj) bindObj!.localScale = Vector3.Zero;
        isLoaded = false;
        shownReported = false;
        isVideo = item.icon.EndsWith("mp4", StringComparison.OrdinalIgnoreCase);
        Load(item);
    }

    void Load(XYXItem item)
    {
        string path = PushMediaCache.PathOf(item.icon, isVideo);
        if (File.Exists(path))
        {
            Debug.Log("PushItem OnClick : " + path);
            Loaded(path);
            return;
        }
        bool video = isVideo;
        mediaSource.Fetch(item.icon, (bytes, error) =>
        {
            // A late answer for an item the tile has moved past is dropped.
            if (!ReferenceEquals(xyxItem, item)) return;
            if (bytes == null)
            {
                Debug.Log("www error  =>   " + error);
                return;
            }
            Debug.Log("PushItem OnClick22 : " + item.icon);
            PushMediaCache.Save(item.icon, video, bytes);
            Loaded(path);
        });
    }

    void Loaded(string path)
    {
        if (isVideo && mediaPlayer)
        {
            mediaPlayer!.url = path;
            mediaPlayer.Prepare();
        }
        isLoaded = true;
    }
}
