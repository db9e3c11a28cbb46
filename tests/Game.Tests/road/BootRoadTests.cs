/*
 * Boots the game through BootRoad, whose RunToCooking steps frame by frame until the kitchen scene
 * is active and keeps the label and bar size of each frame before that. The tests then read those
 * records, or step the same host further and look at panels, phases, the fade and the stored
 * launch record. The number of served pizzas decides what the kitchen opens on: with none the
 * first pizza starts by itself, otherwise the title screen waits for a tap.
 */
using System.Globalization;
using Content;
using Dravon;
using Pizza;

namespace Game.Tests.Road;

/// <summary>From the boot screen into the kitchen: the count, the launch records, the title screen, and a retry behind the fade.</summary>
public sealed class BootRoadTests
{
    [Fact]
    public void The_boot_label_counts_up_one_step_a_frame_to_100_then_the_kitchen_loads()
    {
        using var road = new BootRoad();
        Assert.True(road.RunToCooking());
        // The first frame starts the load and shows nothing yet; each later one climbs by one.
        var expected = new List<string> { "" };
        // Labels ends at 99%: RunToCooking returns on the frame the kitchen becomes active, before
        // adding to the list, so the 100% text is found in LastLabel.
        for (int i = 1; i <= 99; i++) expected.Add("（" + i + "%）");
        Assert.Equal(expected, road.Labels);
        Assert.Equal("（100%）", road.LastLabel);
        // A normal boot logs the Opened line itself, so a clean run has exactly this one entry
        // rather than an empty list.
        Assert.Equal(new[] { LoadingScene.Opened }, road.Host.Errors);
    }

    [Theory]
    [InlineData(1, 0.1f)]
    [InlineData(9, 0.1f)]
    [InlineData(10, 0.1f)]
    [InlineData(11, 0.11f)]
    [InlineData(55, 0.55f)]
    [InlineData(99, 0.99f)]
    public void The_bar_never_shows_less_than_a_tenth(int frame, float size)
    {
        using var road = new BootRoad();
        road.RunToCooking();
        // Index 0 is the frame with the empty label, so the index equals the percentage shown:
        // frame 11 gives 0.11, while frame 9 would give 0.09 and is held at 0.1.
        Assert.Equal(size, road.BarSizes[frame], 4);
    }

    [Theory]
    [InlineData("")]
    [InlineData("vivo")]
    [InlineData("oppo")]
    public void Boot_notes_the_channel_and_marks_the_launch(string channel)
    {
        using var road = new BootRoad(channel);
        road.RunToCooking();
        Assert.Equal(channel, GameData.channel);
        // Index 0 requires this event to come before every other analytics line of the launch.
        Assert.Equal("TJCustomEvent guide guide0", road.Services.Activity.Analytics.Lines[0]);
    }

    [Fact]
    public void The_first_launch_is_written_once()
    {
        string first;
        var services = new ServicesHost();
        using (var road = new BootRoad(services: services))
        {
            Assert.False(Prefs.HasKey(LoadingScene.FirstLaunchKey));
            road.RunToCooking();
            first = Prefs.GetString(LoadingScene.FirstLaunchKey);
            Assert.NotEqual("", first);
            // Parsing and formatting back to the same text shows the record is in the
            // culture-independent "o" format. RoundtripKind matters: without it a UTC time would
            // be converted to local time and the text would differ.
            var read = DateTime.Parse(first, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
            Assert.Equal(first, read.ToString("o", CultureInfo.InvariantCulture));
            // Text that no clock could produce replaces the record, so a second write would show
            // even if both launches fell in the same instant.
            Prefs.SetString(LoadingScene.FirstLaunchKey, "a day long ago");
            Prefs.Save();
            // The restarted services are taken before the block's end disposes the old ones along
            // with their road.
            services = services.Restart();
        }
        using var again = new BootRoad(services: services);
        again.RunToCooking();
        Assert.Equal("a day long ago", Prefs.GetString(LoadingScene.FirstLaunchKey));
    }

    [Fact]
    public void A_first_player_lands_on_the_game_screen_with_the_stretch_running()
    {
        using var road = new BootRoad();
        road.RunToCooking();
        road.Host.Step();
        Assert.True(PanelSwitcher.Instance!.GetPanel(PanelType.Game)!.IsActive);
        Assert.False(PanelSwitcher.Instance!.GetPanel(PanelType.Title)!.IsActive);
        Assert.True(PhaseManager.Instance!.CurrentPhase.isMyPhase);
        Assert.Contains("TJCustomEvent guide guide5", road.Services.Activity.Analytics.Lines);
        Assert.True(CookingManager.Current!.tutorialCanvas!.enabled);
        // Going straight into cooking makes no banner call, unlike the way through the title
        // screen.
        Assert.Empty(road.Services.Presenter.Shown);
    }

    [Fact]
    public void A_tap_on_the_title_screen_start_button_starts_cooking_with_the_banner()
    {
        using var road = new BootRoad();
        road.RunToCooking();
        // Set before the kitchen's next step: with the level still at 0 the first pizza would
        // start by itself and there would be no title screen to tap.
        LevelManager.Instance!.CurrentLevel = 2;
        road.Host.Step(30);

        road.Host.Input.Press(ScreensBuilder.StartRect.center);
        // The step between press and release gives the engine a frame with the finger down.
        road.Host.Step();
        road.Host.Input.Release();
        Assert.True(road.Host.RunUntil(() => PanelSwitcher.Instance!.GetPanel(PanelType.Game)!.IsActive, 1f));

        Assert.False(PanelSwitcher.Instance!.GetPanel(PanelType.Title)!.IsActive);
        Assert.Equal(PhaseType.Stretch, PhaseManager.Instance!.CurrentPhase.MyPhaseType);
        Assert.True(PhaseManager.Instance!.CurrentPhase.isMyPhase);
        // The home screen closed the banner; cooking opens it.
        Assert.Equal(new[] { "close banner", "banner banner" }, road.Services.Presenter.Shown);
    }

    // A player who has served pizzas stays on the title screen as the curtain fades in from black;
    // a retry fades out to black and builds the kitchen again, the launch record untouched.
    [Fact]
    public void The_title_shows_behind_the_opening_fade_and_a_retry_reloads_the_kitchen_behind_the_fade()
    {
        using var road = new BootRoad();
        road.RunToCooking();
        var firstLaunch = Prefs.GetString(LoadingScene.FirstLaunchKey);
        LevelManager.Instance!.CurrentLevel = 1;
        road.Host.Step();

        var title = PanelSwitcher.Instance!.GetPanel(PanelType.Title)!;
        var curtain = FadeManager.Instance!.background!.MyImage!;
        Assert.True(title.IsActive);
        Assert.False(PanelSwitcher.Instance!.GetPanel(PanelType.Game)!.IsActive);
        Assert.True(curtain.enabled);
        Assert.True(curtain.color.a > 0.5f);
        road.Host.Step(30);
        Assert.False(curtain.enabled);

        var cooking = CookingManager.Current!;
        cooking.IsSkipInterstital = true;
        cooking.Retry();
        // Six frames land in the middle of the fade-out, so the alpha must lie strictly between
        // its two ends.
        road.Host.Step(6);
        Assert.True(curtain.enabled);
        Assert.True(curtain.color.a is > 0.2f and < 1f, $"alpha {curtain.color.a}");
        // The old manager tests false once its scene is torn down; only then is Current sure to be
        // the rebuilt kitchen's.
        Assert.True(road.Host.RunUntil(() => !cooking, 1f));

        var reloaded = CookingManager.Current!;
        // The flag set on the old manager is gone, which shows this is a new object and not the
        // old one reused.
        Assert.False(reloaded.IsSkipInterstital);
        Assert.Equal(CookingScene.Name, SceneManager.GetActiveScene().name);
        Assert.Equal(firstLaunch, Prefs.GetString(LoadingScene.FirstLaunchKey));
        Assert.Empty(road.Host.Errors.FindAll(line => line != LoadingScene.Opened));
    }
}
