using Content;
using Dravon;
using Dravon.ChestRoom;
using Kestrix;

namespace Game.Tests.Rooms.Keys;

/// <summary>
/// The key chest room as its window scene builds it, with the saved key count given, under a
/// switcher, and a game whose move to the next level only counts; stepped once, so the room has
/// hidden itself. <see cref="Open"/> shows it.
/// </summary>
sealed class KeyRoomFixture
{
    public const float Frame = EngineHost.FrameSeconds;

    public readonly ServicesHost host;
    public readonly ChestRoomPanel panel;
    public readonly CountingGame game;

    public KeyRoomFixture(ServicesHost host, int savedKeys)
    {
        this.host = host;
        IOUtility.EncryptedPrefs.SaveEncryptedInt(ChestKeyManager.ChestKeyCountKey, savedKeys);
        KitStage.View(new Vector3(0f, 3f, -8f), Vector3.Zero);
        var switcher = UiBuild.Fill("PanelSwitcher", KitStage.Screen());
        KitStage.Panel(switcher, PanelType.Game);
        panel = KeyChestRoomBuilder.Build(switcher);
        switcher.gameObject.AddComponent<PanelSwitcher>();
        game = new GameObject("Game").AddComponent<CountingGame>();
        host.Engine.Step();
    }

    public ChestRoomWindow Window => panel.chestRoom.chestRoomWindow;

    public List<ChestItem> Chests => Window.chestGroup.itemList;

    public static int SavedKeys => IOUtility.EncryptedPrefs.LoadEncryptedInt(ChestKeyManager.ChestKeyCountKey, 0);

    public void Open() => PanelSwitcher.Instance!.ShowEvent(PanelType.ChestRoom);

    /// <summary>A tap on the chest as the player makes it: the press dip, then the click.</summary>
    public void Tap(int chest)
    {
        Chests[chest].OnTapped(new Engine.UI.PointerEventData());
        host.Engine.Step((int)(0.2f / Frame));
    }

    public void Wait(float seconds) => host.Engine.Step((int)MathF.Ceiling(seconds / Frame) + 1);

    /// <summary>(more keys, OK, no thanks) shown.</summary>
    public (bool MoreKeys, bool Ok, bool NoThanks) Buttons =>
        (Window.movieButton.gameObject.activeSelf, Window.okButton.gameObject.activeSelf, Window.noThanksButton.gameObject.activeSelf);

    /// <summary>A game whose move on only counts.</summary>
    public sealed class CountingGame : GameManager
    {
        public int nextLevels;

        public override void TransNextLevel() => nextLevels++;
    }
}
