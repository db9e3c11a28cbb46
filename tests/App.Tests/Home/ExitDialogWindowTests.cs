using System.Threading;
using App.Tests.Support;
using Content;

namespace App.Tests.Home;

/// <summary>The back key in the real window: Escape on the returning cook's home screen brings up the exit dialog.</summary>
public sealed class ExitDialogWindowTests
{
    const int Frames = 600;

    [Fact]
    public void Escape_on_the_home_screen_shows_the_exit_dialog_with_its_buttons()
    {
        var (image, _) = SceneShot.Run("TestReturningCook", Frames, () =>
        {
            string window = GameWindow.Find();
            Thread.Sleep(TimeSpan.FromSeconds(3));
            // Keys go to the focused window: a synthetic event sent to a window is not read as a key.
            AppProcess.Tool("xdotool", "windowfocus", "--sync", window);
            AppProcess.Tool("xdotool", "keydown", "Escape");
            Thread.Sleep(TimeSpan.FromMilliseconds(200));
            AppProcess.Tool("xdotool", "keyup", "Escape");
        });
        var dialog = ExitDialogBuilder.WindowRect;
        Vector2 Inside(Rect button) => new(dialog.x + button.x + 30, dialog.y + button.y + 30);
        Assert.Null(ScreenPixels.Mismatch(image, Inside(ExitDialogBuilder.CancelRect), Palette.Tomato));
        Assert.Null(ScreenPixels.Mismatch(image, Inside(ExitDialogBuilder.QuitRect), Palette.Cocoa));
        Assert.Null(ScreenPixels.Mismatch(image, new Vector2(dialog.x + 30, dialog.yMax - 30), Palette.Cream));
    }
}
