namespace Dravon.ChestRoom;

/// <summary>A key strip shown and hidden through its alpha holder; showing it bounces the owned keys.</summary>
public class ChestKeyUI : uGUIParts
{
    public KeyList keyList = null!;

    public void Prepare()
    {
        canvasGroup = GetComponent<Engine.UI.CanvasGroup>();
        keyList.Prepare();
    }

    public override void Show()
    {
        ChangeCanvasAlpha(1f);
        keyList.ShowKeys();
    }

    public override void Hide() => ChangeCanvasAlpha(0f);
}
