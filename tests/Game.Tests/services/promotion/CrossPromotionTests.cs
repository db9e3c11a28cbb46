/*
 * Registers made-up apps as the settings asset, then checks the order in which the manager offers
 * them and what the panel does with one. Manager must run before Panel, since the panel takes its
 * app from the manager's instance once it is active. The engine is then stepped by hand, and the
 * outcome is read from its log lines and from the canvas group.
 */
using System.Linq;
using Engine.UI;
using Kestrix;

namespace Game.Tests.Services.Promotion;

/// <summary>The promoted apps taken in turn, their panel, and the video player that has no decoder on the desktop.</summary>
public class CrossPromotionTests
{
    static CrossPromotionAdSetting App(string title, string identifier) => new()
    {
        AppTitleText = title,
        AppIdentifier = identifier,
        VideoClip = title + ".mp4",
        AndroidClickLink = "https://click.test/" + title,
        AndroidImpressionLink = "https://seen.test/" + title,
    };

    // The settings asset as a build would carry it, read on first use.
    static CrossPromotionAdManager Manager(params CrossPromotionAdSetting[] apps)
    {
        Resources.Register(CrossPromotionAdManager.GetResourcesPath(), new CrossPromotionAdManager
        {
            name = nameof(CrossPromotionAdManager),
            presetCrossPromotionAdSettings = new CrossPromotionAdSettings { settings = [.. apps] },
        });
        // Drops any instance loaded earlier, so the next read takes the asset just registered.
        CrossPromotionAdManager.Unload();
        return CrossPromotionAdManager.Instance;
    }

    [Fact]
    public void Entries_come_in_turn_wrapping_round_and_this_game_s_own_is_never_offered()
    {
        using var host = new ServicesHost();
        var manager = Manager(App("Soup", "soup.app"), App("Us", CrossPromotionAdManager.OwnIdentifier), App("Cake", "cake.app"));
        // Three requests over two eligible entries: the third wraps round to the first, and the
        // entry with this game's own identifier is passed over.
        string[] titles = [.. Enumerable.Range(0, 3).Select(_ => manager.GetNextAvailableCrossPromotionAdSetting()!.AppTitleText)];
        Assert.Equal(["Soup", "Cake", "Soup"], titles);
    }

    [Fact]
    public void Without_entries_the_panel_warns_and_hides()
    {
        using var host = new ServicesHost();
        Manager();
        var panel = Panel(out var group, out _);
        host.Engine.Step();
        Assert.Contains(host.Engine.Logs, line => line.Contains("no cross-promotion-ad available"));
        // Transparent alone would not do: the hidden panel must also let taps through to what lies
        // behind it.
        Assert.Equal((0f, false, false), (group.alpha, group.interactable, group.blocksRaycasts));
        Assert.NotNull(panel);
    }

    [Fact]
    public void A_tap_is_logged_with_its_escaped_link_and_nothing_is_sent_and_the_video_never_starts()
    {
        using var host = new ServicesHost();
        var manager = Manager(App("Soup", "soup.app"));
        // Holds a space and an ampersand, which must arrive as %20 and %26; a bare ampersand would
        // cut the id short and begin another query parameter.
        manager.AdvertisingId = "id &x";
        var panel = Panel(out var group, out var button);
        host.Engine.Step(30);
        Assert.Equal((1f, true), (group.alpha, group.interactable));
        button.onClick.Invoke();
        Assert.Contains(host.Engine.Logs, line => line == "cross-promotion-ad for Soup clicked");
        Assert.Contains(host.Engine.Logs, line => line == "skipped sending request for https://click.test/Soup?advertising_id=id%20%26x&bundle_id=pizza.kitchen&platform=");
        Assert.Contains(host.Engine.Logs, line => line.Contains("video cannot play Soup.mp4: " + VideoPlayer.NoDecoderError));
        // With no video playing, no impression is logged either.
        Assert.DoesNotContain(host.Engine.Logs, line => line.Contains("shown"));
        Assert.Null(panel.uiVideoPlayer!.currentRoutine);
    }

    static CrossPromotionAdPlayer Panel(out CanvasGroup group, out Button button)
    {
        var holder = new GameObject("CrossPromotion", typeof(RectTransform));
        // Inactive while it is being wired, so the panel's start-up callbacks run at
        // SetActive(true), when the canvas group, button, title and player are all in place.
        holder.SetActive(false);
        var panel = holder.AddComponent<CrossPromotionAdPlayer>();
        group = holder.AddComponent<CanvasGroup>();
        panel.canvasGroup = group;
        button = new GameObject("Button", typeof(RectTransform)).AddComponent<Button>();
        panel.crossPromotionAdButton = button;
        panel.adTitle = new GameObject("Title", typeof(RectTransform)).AddComponent<Text>();
        var player = holder.AddComponent<UIVideoPlayer>();
        player.videoPlayer = holder.AddComponent<VideoPlayer>();
        panel.uiVideoPlayer = player;
        holder.SetActive(true);
        return panel;
    }
}
