using Dravon;
using Pizza;

namespace Content;

/// <summary>
/// The chest room a chest customer's good pizza opens: a window over the dimmed kitchen that tells
/// the player to pick a gift and the leave button that lets
/// the hand-over finish. Its chests and prizes come with the meta game.
/// </summary>
public static class ChestRoomBuilder
{
    static readonly Rect WindowRect = new(90, 440, 900, 1160);
    static readonly Rect LeaveRect = new(200, 40, 500, 150);
    static readonly Color Dim = new(0f, 0f, 0f, 0.55f);

    public static ChestBoxRoom Build(Transform switcher)
    {
        var screen = UiBuild.Fill("ChestBoxRoom", switcher);
        UiBuild.Panel(screen, Dim, takesTaps: true);
        var room = screen.gameObject.AddComponent<ChestBoxRoom>();
        room.panelType = PanelType.ChestRoom;

        var window = UiBuild.Box("Window", screen, WindowRect);
        UiBuild.Panel(window, Palette.Cream);
        UiBuild.Label(UiBuild.Box("Caption", window, new Rect(0, 900, WindowRect.width, 160)), LangLocalizer.Loc("chest.sentence"), 80, Palette.Cocoa);
        ChestPicture.Draw("Chest", window, new Rect(250, 400, 400, 360));
        var leave = UiBuild.Button("LeaveButton", window, LeaveRect, "离开");
        leave.ResistEvent(room.FinishChestRoom);
        screen.gameObject.SetActive(false);
        return room;
    }
}
