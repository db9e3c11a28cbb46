using App.Tests.Support;
using Content;

namespace App.Tests.Happening;

/// <summary>Runs of the window's VIP offer on a late day and of the day-result screen, shared by the tests.</summary>
public sealed class HappeningRun
{
    public const int Frames = 150;

    readonly Lazy<(PngImage, AppProcess.Result)> vip = new(() => SceneShot.Run(TestKitchenHappeningScene.VipName, Frames, null));
    readonly Lazy<(PngImage, AppProcess.Result)> dayResult = new(() => SceneShot.Run(TestKitchenDayResultScene.Name, Frames, null));

    public (PngImage Image, AppProcess.Result Result) Vip => vip.Value;

    public (PngImage Image, AppProcess.Result Result) DayResult => dayResult.Value;
}
