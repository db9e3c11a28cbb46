namespace Dravon;

/// <summary>Retries the game on a full tap.</summary>
public class TitleTransfer : Transfer
{
    public override void OnClick()
    {
        var game = GameManager.Instance;
        if (game) game.Retry();
    }
}
