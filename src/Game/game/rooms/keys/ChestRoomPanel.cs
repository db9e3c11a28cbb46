namespace Dravon.ChestRoom;

/// <summary>The screen of the key chest room: showing and hiding it open and close the room, which looks after its own widgets.</summary>
public class ChestRoomPanel : Panel
{
    public ChestRoom chestRoom = null!;

    public override void Activate()
    {
        chestRoom.Activate();
        IsActive = true;
    }

    public override void Deactivate()
    {
        chestRoom.Deactivate();
        IsActive = false;
    }
}
