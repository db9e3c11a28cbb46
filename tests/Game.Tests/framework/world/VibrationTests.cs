/*
 * Checks haptics by what the device layer logs, since no real device is there to vibrate. Each
 * test starts a ServicesHost, asks through DravonVibration or VibrationManager, and compares the
 * returned answer with the log lines that Impulses picks out. The log grows through a test, so the
 * counts are running totals.
 */
using System.Linq;
using Dravon;
using Kestrix;

namespace Game.Tests.Framework.World;

/// <summary>The haptics shortcut over the player's vibration switch: what each kind asks of the device, and the pulse train on game time.</summary>
public sealed class VibrationTests
{
    /// <summary>
    /// Pairs each request with the text that must follow the log prefix. Success and warning expect
    /// the same text, so these rows cannot tell the two apart.
    /// </summary>
    public static TheoryData<Func<DravonVibration, bool>, string> Kinds => new()
    {
        { v => v.LightVibrate(), "20 ms" },
        { v => v.MediumVibrate(), "30 ms" },
        { v => v.HeavyVibrate(), "40 ms" },
        { v => v.SelectingVibrate(), "15 ms" },
        { v => v.SuccessVibrate(), "pattern of 4 steps, repeat -1" },
        { v => v.WarningVibrate(), "pattern of 4 steps, repeat -1" },
        { v => v.DeviceVibrate(), "device default" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_is_one_logged_impulse_while_vibration_is_on_and_nothing_once_it_is_off(Func<DravonVibration, bool> ask, string impulse)
    {
        using var host = new ServicesHost();
        var vibration = DravonVibration.Instance!;
        Assert.True(ask(vibration));
        Assert.Equal([AndroidHapticFeedback.LogPrefix + impulse], Impulses(host));

        VibrationManager.Instance.SetEnable(false);
        // As a relaunch does: the settings are read again from the saved switch.
        VibrationManager.Unload();
        // The instance is fetched again after Unload, so this reads the saved switch and not the
        // value set in memory.
        Assert.False(VibrationManager.Instance.Enable);
        Assert.False(ask(vibration));
        // Still the one line of the first request: the refused one added none.
        Assert.Single(Impulses(host));
    }

    [Fact]
    public void A_kind_switched_off_or_unknown_answers_false_and_a_notification_whose_own_switch_is_off_vibrates_nothing()
    {
        using var host = new ServicesHost();
        var settings = VibrationManager.Instance;
        settings.impactLight = false;
        settings.notificationSuccess = false;
        Assert.False(DravonVibration.Instance!.LightVibrate());
        Assert.False(settings.Vibrate((VibrationType)8));
        // True here although nothing vibrates, unlike the light impact above; only the log tells
        // the two outcomes apart.
        Assert.True(DravonVibration.Instance!.SuccessVibrate());
        Assert.Empty(Impulses(host));
    }

    [Fact]
    public void A_pulse_train_pulses_at_its_spacing_on_game_time_and_waits_while_time_stands_still()
    {
        using var host = new ServicesHost();
        var vibration = DravonVibration.Instance!;
        // The first pulse comes with the call itself, before any frame is stepped.
        Assert.True(vibration.Play(DravonVibration.Type.HEAVY, 0.1f, 3));
        Assert.Single(Impulses(host));
        Time.timeScale = 0f;
        // Thirty frames are half a second of real time, five spacings, yet at scale 0 no game time
        // passes.
        host.Engine.Step(30);
        Assert.Single(Impulses(host));
        Time.timeScale = 1f;
        // At 1/60 s a frame, 0.1 s is six frames; the seventh leaves room for rounding.
        host.Engine.Step(7);
        Assert.Equal(2, Impulses(host).Count);
        // Time enough for five more pulses, so a total of three shows that the train ends by its
        // count.
        host.Engine.Step(30);
        Assert.Equal(Enumerable.Repeat(AndroidHapticFeedback.LogPrefix + "40 ms", 3), Impulses(host));
        // A count of zero is accepted with true but gives no pulse, not even the immediate one.
        Assert.True(vibration.Vibrate(DravonVibration.Type.LIGHT, 0.1f, 0));
        host.Engine.Step(10);
        Assert.Equal(3, Impulses(host).Count);
    }

    static List<string> Impulses(ServicesHost host) => host.Engine.Logs.FindAll(line => line.StartsWith(AndroidHapticFeedback.LogPrefix));
}
