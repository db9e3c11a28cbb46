using System.Collections;
using Dravon;
using Pizza;

namespace Content;

/// <summary>
/// The empty-box room over the game screen: the room opens at once, its gift box drops in and
/// wobbles, and at 3.5 s the open button's handler opens it (the camera shakes and zooms, the lid
/// flies off with confetti, the glow widens); then OK, or no thanks before that, leads to a
/// stand-in level-clear screen whose button opens the room again. The buttons take the mouse.
/// </summary>
public static class TestBoxRoomScene
{
    public const string Name = "TestBoxRoom";
    public const float OpenAtSeconds = 3.5f;
    public static readonly Rect LevelClearStarRect = new(340, 900, 400, 400);
    public static readonly Rect AgainRect = new(290, 330, 500, 160);

    public static void Build()
    {
        KitStage.View(new Vector3(0f, 3f, -8f), Vector3.Zero);
        var switcher = UiBuild.Fill("PanelSwitcher", KitStage.Screen());
        KitStage.Panel(switcher, PanelType.Game);
        var levelClear = KitStage.Panel(switcher, PanelType.LevelClear);
        UiBuild.Widget<ImageParts>("Star", levelClear, LevelClearStarRect, ChestPicture.Gold, sprite: StarSprites.Star());
        var room = BoxRoomBuilder.Build(switcher);
        switcher.gameObject.AddComponent<PanelSwitcher>();
        var again = UiBuild.Button("Again", levelClear, AgainRect, LangLocalizer.Loc("room.open"));
        again.ResistEvent(() => PanelSwitcher.Instance!.SwitchEvent(PanelType.BoxRoom));
        new GameObject("GameManager").AddComponent<Game>();
        new GameObject("Demo").AddComponent<Demo>().room = room;
    }

    /// <summary>The scene's game: its level clear shows the stand-in level-clear screen.</summary>
    public sealed class Game : GameManager
    {
        public override void LevelClear() => PanelSwitcher.Instance!.ShowEvent(PanelType.LevelClear);
    }

    /// <summary>Shows the room, then opens its box by the open button's handler.</summary>
    public sealed class Demo : Behaviour
    {
        public BoxRoom room = null!;

        public override void Start() => StartCoroutine(Play());

        IEnumerator Play()
        {
            yield return null;
            PanelSwitcher.Instance!.SwitchEvent(PanelType.BoxRoom);
            yield return new WaitForSeconds(OpenAtSeconds);
            if (room.openButton.IsActive) room.OnTapOpenButton();
        }
    }
}
