using Content;
using Dravon;
using Pizza;

namespace Game.Tests.Rooms.Box;

/// <summary>
/// The empty-box room as its window scene builds it, under a switcher with a game screen and a
/// bare level-clear screen, and a game manager that counts its level clears; stepped once, so
/// every screen has hidden itself.
/// </summary>
sealed class BoxRoomFixture
{
    public const float Frame = EngineHost.FrameSeconds;

    public readonly ServicesHost host;
    public readonly BoxRoom room;
    public readonly BoxRoomPanel panel;
    public readonly LevelClearPanel levelClear;
    public readonly Panel game;
    public readonly CountingGame manager;

    public BoxRoomFixture(ServicesHost host)
    {
        this.host = host;
        KitStage.View(new Vector3(0f, 3f, -8f), Vector3.Zero);
        var switcher = UiBuild.Fill("PanelSwitcher", KitStage.Screen());
        game = KitStage.Panel(switcher, PanelType.Game).GetComponent<Panel>()!;
        var clear = UiBuild.Fill("LevelClear", switcher);
        levelClear = clear.gameObject.AddComponent<LevelClearPanel>();
        levelClear.panelType = PanelType.LevelClear;
        room = BoxRoomBuilder.Build(switcher);
        panel = room.GetComponentInParent<BoxRoomPanel>()!;
        switcher.gameObject.AddComponent<PanelSwitcher>();
        manager = new GameObject("Game").AddComponent<CountingGame>();
        host.Engine.Step();
    }

    public EmptyBox Box => room.emptyBox;

    public Camera Camera => room.emptyBox.targetCamera;

    public void Show() => PanelSwitcher.Instance!.ShowEvent(PanelType.BoxRoom);

    public void Hide() => PanelSwitcher.Instance!.HideEvent(PanelType.BoxRoom);

    /// <summary>The room shown, and <paramref name="shownFor"/> seconds later its open button tapped, the time marked at the tap.</summary>
    public void OpenAfter(float shownFor)
    {
        Show();
        host.Engine.Step((int)(shownFor / Frame));
        Mark();
        room.OnTapOpenButton();
    }

    /// <summary>Steps until <paramref name="seconds"/> of game time have passed since <see cref="Mark"/>.</summary>
    public void StepTo(float seconds)
    {
        while (Time.time - mark < seconds - Frame / 2f) host.Engine.Step();
    }

    public void Mark() => mark = Time.time;

    float mark;

    /// <summary>A game whose level clear only counts.</summary>
    public sealed class CountingGame : GameManager
    {
        public int levelClears;

        public override void LevelClear() => levelClears++;
    }
}
