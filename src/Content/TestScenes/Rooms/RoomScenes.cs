namespace Content;

/// <summary>Registers the window scenes of the screens no kitchen step opens: the sauce chooser, the new-topping popup, the empty-box room and the key chest room.</summary>
public static class RoomScenes
{
    public static void Register()
    {
        SceneManager.Register(TestSauceChooserScene.Name, TestSauceChooserScene.Build);
        SceneManager.Register(TestNewToppingScene.Name, TestNewToppingScene.Build);
        SceneManager.Register(TestBoxRoomScene.Name, TestBoxRoomScene.Build);
        SceneManager.Register(TestKeyChestRoomScene.Name, TestKeyChestRoomScene.Build);
    }
}
