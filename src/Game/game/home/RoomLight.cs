namespace Pizza;

/// <summary>The kitchen's lighting: the room look and the dough-table look.</summary>
public class RoomLight : Behaviour
{
    public void UpdateToRoom(float duration) { }

    public void UpdateToDoughTable(float duration) { }
}
