using Engine.UI;

namespace Dravon;

/// <summary>Starts the game as soon as a finger touches it.</summary>
public class GameTransfer : Transfer, IPointerDownHandler
{
    public void OnPointerDown(PointerEventData eventData) => OnTouchDown(eventData);

    public virtual void OnTouchDown(PointerEventData eventData)
    {
        var game = GameManager.Instance;
        if (game) game.StartGame();
    }
}
