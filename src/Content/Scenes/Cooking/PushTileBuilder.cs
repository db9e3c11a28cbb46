using Engine.UI;
using Pelbo;

namespace Content;

/// <summary>
/// The home screen's promotion tile, left of the counter: it plays the pushed "videolist" items'
/// videos and a tap opens the item. It shows only while the platform pushes items and their video
/// plays; the desktop pushes none, so there it switches itself off.
/// </summary>
public static class PushTileBuilder
{
    public static readonly Rect TileRect = new(40, 1000, 200, 200);

    public static PushItem Build(Transform screen)
    {
        var tile = UiBuild.Box("PushTile", screen, TileRect);
        UiBuild.Panel(tile, Palette.Cocoa, takesTaps: true);
        var push = tile.gameObject.AddComponent<PushItem>();
        push.pushKey = PushConfig.VideoList;
        push.bindObj = tile;
        push.mediaPlayer = tile.gameObject.AddComponent<VideoPlayer>();
        tile.gameObject.AddComponent<Button>().onClick.AddListener(push.OnClick);
        return push;
    }
}
