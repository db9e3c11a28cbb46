namespace Pizza;

/// <summary>The screen shown while a pizza is made.</summary>
public sealed class GamePanel : Dravon.Panel
{
}
