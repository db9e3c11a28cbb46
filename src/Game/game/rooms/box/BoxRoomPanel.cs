using Dravon;

namespace Pizza;

/// <summary>The screen of the empty-box room: showing and hiding it open and close the room, which looks after its own widgets.</summary>
public class BoxRoomPanel : Panel
{
    public BoxRoom boxRoom = null!;

    public override void Activate()
    {
        boxRoom.Activate();
        IsActive = true;
    }

    public override void Deactivate()
    {
        boxRoom.Deactivate();
        IsActive = false;
    }
}
