namespace Dravon.ChestRoom;

/// <summary>The key chest room's root: switched on, it opens its window; switched off, it hides it all.</summary>
public class ChestRoom : Behaviour
{
    public ChestRoomWindow chestRoomWindow = null!;

    public void Activate()
    {
        gameObject.SetActive(true);
        chestRoomWindow.Activate();
    }

    public void Deactivate() => gameObject.SetActive(false);
}
