using System.Linq;
using System.Threading;
using App.Tests.Support;
using Content;
using Engine.RaylibBackend;

namespace App.Tests.Input;

/// <summary>
/// The real mouse on the real window (xdotool on the test display) reaches the game as its first
/// touch, seen by the probe scene that logs "touch PHASE X Y" in virtual pixels every frame a touch exists.
/// </summary>
public class MouseTouchTests
{
    // Window pixels of the 540 x 960 window: half the virtual scale, y flipped. Both clicks end
    // well inside one frame: a plain synthetic click within microseconds, and one held 5 ms.
    [Theory]
    [InlineData(135, 720, 270, 480, false)]
    [InlineData(400, 100, 800, 1720, false)]
    [InlineData(135, 720, 270, 480, true)]
    public void A_click_reaches_the_game_as_Began_then_Ended_at_its_virtual_point(int windowX, int windowY, int virtualX, int virtualY, bool held)
    {
        string[] click = held ? new[] { "mousedown", "1", "sleep", "0.005", "mouseup", "1" } : new[] { "click", "1" };
        var touches = Probe(window =>
            AppProcess.Tool("xdotool", new[] { "mousemove", "--window", window, windowX.ToString(), windowY.ToString() }.Concat(click).ToArray()));
        Assert.Equal(new[] { $"touch Began {virtualX} {virtualY}", $"touch Ended {virtualX} {virtualY}" }, touches);
    }

    // A tap whose pointer moves on the moment the button comes up, in one burst of events (a quick
    // hand, or a frame being drawn while nothing polls, delivers them together): held over several
    // frames, and held 5 ms, inside one frame. The whole touch stays where the button went down
    // and came up, not where the pointer went next, so a button under it takes the tap.
    [Theory]
    [InlineData("0.1")]
    [InlineData("0.005")]
    public void A_tap_whose_pointer_moves_on_at_once_ends_where_the_button_came_up(string heldSeconds)
    {
        var touches = Probe(window => AppProcess.Tool("xdotool",
            "mousemove", "--window", window, "135", "720", "mousedown", "1", "sleep", heldSeconds, "mouseup", "1",
            "mousemove", "--window", window, "400", "100"));
        Assert.Equal("touch Began 270 480", touches[0]);
        Assert.Equal("touch Ended 270 480", touches[^1]);
        Assert.All(touches, touch => Assert.EndsWith(" 270 480", touch));
    }

    [Fact]
    public void A_held_drag_is_Began_then_Moved_and_Stationary_then_Ended_where_it_was_let_go()
    {
        var touches = Probe(window =>
        {
            AppProcess.Tool("xdotool", "mousemove", "--window", window, "100", "800", "mousedown", "1");
            Thread.Sleep(300);
            AppProcess.Tool("xdotool", "mousemove", "--window", window, "300", "400");
            Thread.Sleep(300);
            AppProcess.Tool("xdotool", "mouseup", "1");
        });
        Assert.Equal("touch Began 200 320", touches[0]);
        Assert.Equal("touch Ended 600 1120", touches[^1]);
        var between = touches.Skip(1).Take(touches.Count - 2).Select(t => t.Split(' ')[1]).ToList();
        Assert.Contains("Moved", between);
        Assert.Contains("Stationary", between);
        Assert.DoesNotContain("Began", between);
        Assert.DoesNotContain("Ended", between);
    }

    static List<string> Probe(Action<string> act)
    {
        AppProcess.RequireDisplay();
        var result = AppProcess.Run(new Dictionary<string, string?>(), () =>
        {
            string window = GameWindow.Find();
            // Let the frames start before acting, and the window settle at its opening size.
            Thread.Sleep(1500);
            act(window);
        }, "--scene", TestInputProbeScene.Name, "--frames", "240");
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Output}\n{result.Errors}");
        Assert.DoesNotContain("[error]", result.Output + result.Errors);
        return result.Output.Split('\n').Select(line => line.Trim()).Where(line => line.StartsWith("touch ")).ToList();
    }
}
