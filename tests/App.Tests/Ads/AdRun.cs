using App.Tests.Support;
using Content;
using Platform.Desktop;

namespace App.Tests.Ads;

/// <summary>
/// Two runs of the advertisement test screen in the real window, shared by the tests: one left
/// alone for a moment (the stand-in still counting down), one where a real mouse clicks the
/// finish control once the countdown is over and the game then runs on.
/// </summary>
public sealed class AdRun
{
    const int UntouchedFrames = 30;
    const int ClickedFrames = 480;

    static readonly TimeSpan PastTheCountdown = TimeSpan.FromSeconds(RewardedStandIn.CountdownSeconds + 1);

    readonly Lazy<(PngImage Image, AppProcess.Result Result)> untouched = new(() => SceneShot.Run(TestAdScene.Name, UntouchedFrames, null));
    readonly Lazy<(PngImage Image, AppProcess.Result Result)> clicked = new(() => SceneShot.Run(TestAdScene.Name, ClickedFrames, ClickFinish));

    /// <summary>Where the stand-in's finish control is, on the default virtual screen.</summary>
    public static Vector2 Finish => RewardedStandIn.OnCanvas(RewardedStandIn.FinishRect, new Vector2(Screen.DefaultWidth, Screen.DefaultHeight));

    public (PngImage Image, AppProcess.Result Result) Untouched => untouched.Value;

    public (PngImage Image, AppProcess.Result Result) Clicked => clicked.Value;

    static void ClickFinish() => WindowClick.At(App.WindowGame.Title, Finish, PastTheCountdown);
}
