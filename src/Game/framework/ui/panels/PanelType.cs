namespace Dravon;

/// <summary>The key of a screen in the panel switcher.</summary>
public enum PanelType
{
    Title = 0,
    Game = 1,
    Continue = 2,
    LevelClear = 3,
    Shop = 4,
    NewSkinNotify = 5,
    ChestRoom = 6,
    BoxRoom = 7,
    Delivery = 8,
    DateClear = 9,
    ItemViewer = 10,
}
