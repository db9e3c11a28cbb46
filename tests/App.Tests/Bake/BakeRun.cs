using App.Tests.Support;
using Content;

namespace App.Tests.Bake;

/// <summary>
/// Window runs of the bake, shared by the tests, each stopped while the gauge is still short of
/// the good mark: the first pizza of a first launch and a returning player's pizza on a later day
/// (whose gauge shows the burn zone); and the placing screen right after a stretch.
/// </summary>
public sealed class BakeRun
{
    // The dough reaches the oven about 3 s in; at 330 frames the gauge stands near 0.4.
    public const int BakeFrames = 330;
    public const int PlacingFrames = 150;

    readonly Lazy<(PngImage, AppProcess.Result)> first = new(() => SceneShot.Run(TestKitchenBakeScene.Name, BakeFrames, null));
    readonly Lazy<(PngImage, AppProcess.Result)> late = new(() => SceneShot.Run(TestKitchenBakeScene.LateName, BakeFrames, null));
    readonly Lazy<(PngImage, AppProcess.Result)> placing = new(() => SceneShot.Run(TestOvenScene.PlacingName, PlacingFrames, null));

    public (PngImage Image, AppProcess.Result Result) First => first.Value;

    public (PngImage Image, AppProcess.Result Result) Late => late.Value;

    public (PngImage Image, AppProcess.Result Result) Placing => placing.Value;
}
