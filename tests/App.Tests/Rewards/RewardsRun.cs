using App.Tests.Support;
using Content;

namespace App.Tests.Rewards;

/// <summary>Runs of the window's reward scenes, shared by the tests: the chest room opened, the skins on its screens, the shop and the new box skin on the counter.</summary>
public sealed class RewardsRun
{
    // The room pops its chests in over its first second, and all three are open by 2.2 s.
    public const int RoomFrames = 200;
    // The shop opens 1.5 s in and its cards have popped in by 3 s.
    public const int ShopFrames = 240;
    public const int BoxFrames = 90;

    readonly Lazy<(PngImage, AppProcess.Result)> room = new(() => SceneShot.Run(TestRewardsScene.ChestRoomName, RoomFrames, null));
    readonly Lazy<(PngImage, AppProcess.Result)> skins = new(() => SceneShot.Run(TestRewardsScene.SkinScreenName, RoomFrames, null));
    readonly Lazy<(PngImage, AppProcess.Result)> shop = new(() => SceneShot.Run(TestRewardsScene.ShopName, ShopFrames, null));
    readonly Lazy<(PngImage, AppProcess.Result)> box = new(() => SceneShot.Run(TestRewardsScene.NewBoxName, BoxFrames, null));

    public (PngImage Image, AppProcess.Result Result) Room => room.Value;

    public (PngImage Image, AppProcess.Result Result) Skins => skins.Value;

    public (PngImage Image, AppProcess.Result Result) Shop => shop.Value;

    public (PngImage Image, AppProcess.Result Result) Box => box.Value;
}
