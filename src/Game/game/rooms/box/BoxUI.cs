using Dravon;

namespace Pizza;

/// <summary>A caption with a box model that makes a half turn as it is shown; hiding it always runs the model's switch-off.</summary>
public class BoxUI : uGUIParts
{
    static readonly Vector3 HalfTurn = new(0f, 180f, 0f);
    const float TurnSeconds = 0.5f;

    public TextParts boxText = null!;
    public MapObject boxObj = null!;

    public override void Show()
    {
        boxText.Show();
        boxObj.Activate();
        boxObj.UpdateLocalRotation(Vector3.Zero, HalfTurn, TurnSeconds, null);
    }

    public override void Hide()
    {
        boxText.Hide();
        boxObj.Activate();
        boxObj.Deactivate();
    }
}
