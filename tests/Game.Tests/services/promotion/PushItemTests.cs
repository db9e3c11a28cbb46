/*
 * Runs a PushItem tile inside a ServicesHost, with LocalMedia in place of a real download. Tile
 * sets the configuration, builds the tile and steps the engine once, so each test starts with the
 * first item already asked for. The tests then drive the tile by hand through OnClick, HeatBeat,
 * Loop and SetVisible, and read the outcome from dataIndex, the cache files, the media requests
 * and the engine's log.
 */
using System.IO;
using Pelbo;

namespace Game.Tests.Services.Promotion;

/// <summary>The promotion tile on a local list and a local media source: caching, taps, rotation and hiding.</summary>
public class PushItemTests
{
    sealed class LocalMedia : IPushMediaSource
    {
        public readonly List<string> Asked = new();
        public bool Fails;

        /// <summary>
        /// Answers before it returns, so a test never has to wait for a download. The address is
        /// noted even when the fetch fails.
        /// </summary>
        public void Fetch(string url, Action<byte[]?, string?> answer)
        {
            Asked.Add(url);
            if (Fails) answer(null, "not here");
            else answer([1, 2, 3], null);
        }
    }

    static PushItem Tile(ServicesHost host, string configuration, LocalMedia media, string list = PushConfig.VideoList)
    {
        host.Activity.PushConfiguration = configuration;
        // Built switched off, as a screen builds it: the tile wakes with its parts in place.
        var bind = new GameObject("Tile");
        bind.SetActive(false);
        // A scale other than one, so that a tile shown again can be told to have regained its own
        // scale and not a default.
        bind.transform.localScale = new Vector3(2f, 2f, 1f);
        var tile = bind.AddComponent<PushItem>();
        tile.bindObj = bind.transform;
        tile.pushKey = list;
        tile.mediaPlayer = bind.AddComponent<VideoPlayer>();
        tile.mediaSource = media;
        bind.SetActive(true);
        host.Engine.Step();
        return tile;
    }

    [Fact]
    public void The_first_item_is_fetched_once_and_kept_in_the_cache_and_the_next_run_opens_it_from_there()
    {
        using var host = new ServicesHost();
        var media = new LocalMedia();
        var tile = Tile(host, PushConfigTests.TwoLists, media);
        string cached = PushMediaCache.PathOf("https://media.test/v1.mp4", isVideo: true);
        Assert.Equal(["https://media.test/v1.mp4"], media.Asked);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(cached));
        Assert.StartsWith(PushMediaCache.VideoDirectory, cached);
        Assert.DoesNotContain("media.test", Path.GetFileName(cached));
        Assert.Equal((0, true, true), (tile.dataIndex, tile.isVideo, tile.isLoaded));

        // The restarted host finds the file the first run cached. A fresh media source starts with
        // no requests, so an empty list proves the second run asked for nothing.
        using var next = host.Restart();
        var again = new LocalMedia();
        Tile(next, PushConfigTests.TwoLists, again);
        Assert.Empty(again.Asked);
        // No tap is made in this test: despite its wording, the line is logged when the cached
        // file is opened.
        Assert.Contains(next.Engine.Logs, line => line == "PushItem OnClick : " + cached);
    }

    [Fact]
    public void A_tile_whose_video_cannot_play_stays_small_and_reports_no_show()
    {
        using var host = new ServicesHost();
        var tile = Tile(host, PushConfigTests.TwoLists, new LocalMedia());
        host.Engine.Step(30);
        Assert.Equal(Vector3.Zero, tile.bindObj!.localScale);
        Assert.DoesNotContain(host.Engine.Logs, line => line.StartsWith("Exposure", StringComparison.Ordinal));
        tile.SetVisible(true);
        Assert.Equal(new Vector3(2f, 2f, 1f), tile.bindObj.localScale);
    }

    [Fact]
    public void A_tap_opens_the_item_and_shows_the_next_and_its_index_goes_back_to_the_list()
    {
        using var host = new ServicesHost();
        var tile = Tile(host, PushConfigTests.TwoLists, new LocalMedia());
        tile.OnClick();
        Assert.Contains(host.Engine.Logs, line => line.Contains("downloadApp(https://get.test/v1)"));
        Assert.Equal(1, tile.dataIndex);
        // The tile holds 0, leaving 1 and 2 free. The tap moves it to 1 and puts 0 back at the
        // end, which leaves 2, 0.
        Assert.Equal([2, 0], XyxManager.Instance.pushDistributeDt[PushConfig.VideoList].enablePushList);
    }

    [Fact]
    public void A_shown_video_item_gives_way_after_its_time_and_a_hidden_one_waits()
    {
        using var host = new ServicesHost();
        var tile = Tile(host, PushConfigTests.TwoLists, new LocalMedia());
        tile.loopTime = 2f;
        tile.SetVisible(false);
        // Three beats would outlast a loopTime of 2 if they counted while hidden. Once the tile is
        // visible, two beats are enough to move it on.
        for (int second = 0; second < 3; second++) tile.HeatBeat();
        Assert.Equal(0, tile.dataIndex);
        tile.SetVisible(true);
        tile.HeatBeat();
        tile.HeatBeat();
        Assert.Equal(1, tile.dataIndex);
        tile.Loop();
        // Loop moves on without waiting for the time, and gives 2, the item not yet shown,
        // although 0 is back on the list.
        Assert.Equal(2, tile.dataIndex);
    }

    [Fact]
    public void A_failed_download_is_logged_and_leaves_the_tile_unloaded()
    {
        using var host = new ServicesHost();
        var tile = Tile(host, PushConfigTests.TwoLists, new LocalMedia { Fails = true });
        Assert.Contains(host.Engine.Logs, line => line == "www error  =>   not here");
        // No file may be left behind, since a cached file is opened by the next run without a new
        // fetch.
        Assert.Equal((false, false), (tile.isLoaded, File.Exists(PushMediaCache.PathOf("https://media.test/v1.mp4", true))));
    }

    /// <summary>
    /// The second text parses but has an empty adlist and no videolist, which is the list the tile
    /// asks for by default.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<root><adlist /></root>")]
    public void With_nothing_to_show_the_tile_switches_itself_off_and_fetches_nothing(string configuration)
    {
        using var host = new ServicesHost();
        var media = new LocalMedia();
        var tile = Tile(host, configuration, media);
        Assert.False(tile.gameObject.activeSelf);
        Assert.Empty(media.Asked);
        Assert.Empty(host.Engine.Errors);
    }

    [Fact]
    public void The_desktop_s_media_source_downloads_nothing()
    {
        // Both start with values other than the expected ones, so the check passes only if the
        // answer was called before Fetch returned.
        string? why = "";
        byte[]? bytes = [];
        new OfflineMediaSource().Fetch("https://media.test/a.mp4", (b, reason) => (bytes, why) = (b, reason));
        Assert.Equal((null, OfflineMediaSource.Reason), (bytes, why));
    }
}
