namespace Pizza;

/// <summary>The model a customer shows: its theme colour and the point at its head.</summary>
public class CharaModel : Behaviour
{
    public Color themaColor = Color.white;
    public Transform headPoint = null!;

    public Color ThemaColor => themaColor;

    public Vector3 HeadPos => headPoint.position;
}
