using System.Collections;
using Dravon;
using Dravon.ChestRoom;

namespace Content;

/// <summary>
/// The key chest room with three keys: it opens at once, and from 1 s three chests are tapped by
/// script 0.4 s apart, each spending a key and opening for coins; with the keys gone the more-keys
/// and no-thanks buttons come. The chests and buttons take the mouse: more keys refills the strip,
/// leaving reloads the scene.
/// </summary>
public static class TestKeyChestRoomScene
{
    public const string Name = "TestKeyChestRoom";
    public const int Keys = 3;
    public static readonly int[] Tapped = [4, 0, 8];
    const float FirstTapSeconds = 1f, TapIntervalSeconds = 0.4f;

    public static void Build()
    {
        Kestrix.IOUtility.EncryptedPrefs.SaveEncryptedInt(ChestKeyManager.ChestKeyCountKey, Keys);
        KitStage.View(new Vector3(0f, 3f, -8f), Vector3.Zero);
        var switcher = UiBuild.Fill("PanelSwitcher", KitStage.Screen());
        KitStage.Panel(switcher, PanelType.Game);
        var panel = KeyChestRoomBuilder.Build(switcher);
        switcher.gameObject.AddComponent<PanelSwitcher>();
        new GameObject("Demo").AddComponent<Demo>().panel = panel;
    }

    /// <summary>Shows the room, then taps the chests by script.</summary>
    public sealed class Demo : Behaviour
    {
        public ChestRoomPanel panel = null!;

        public override void Start() => StartCoroutine(Play());

        IEnumerator Play()
        {
            yield return null;
            PanelSwitcher.Instance!.ShowEvent(PanelType.ChestRoom);
            yield return new WaitForSeconds(FirstTapSeconds);
            var chests = panel.chestRoom.chestRoomWindow.chestGroup.itemList;
            foreach (int index in Tapped)
            {
                chests[index].OnClick();
                yield return new WaitForSeconds(TapIntervalSeconds);
            }
        }
    }
}
