namespace Dravon;

/// <summary>
/// A plus sign and a number that appear over the player and rise 70 units while fading out,
/// then switch the widget's object off (its <see cref="uGUIParts.IsActive"/> stays true).
/// </summary>
public class PlayingResultText : TextParts
{
    public const string PlayerTag = "Player";
    const float RiseSeconds = 0.5f;
    static readonly Vector3 OverHead = new(0f, 0.7f, 0f);
    static readonly Vector3 Rise = new(0f, 70f, 0f);

    public Transform? player;
    public AnimationCurve? colorCurve;
    public Color eColor;
    public Vector3 sPos, ePos;
    protected Coroutine? riseCor;

    readonly Action finishRise;

    public PlayingResultText() => finishRise = () => gameObject.SetActive(false);

    public override void OnActivate()
    {
        IsActive = true;
        transform.localScale = Vector3.One;
        if (player == null)
        {
            var tagged = GameObject.FindWithTag(PlayerTag);
            if (tagged != null) player = tagged.transform;
        }
    }

    public void Display(int value)
    {
        SetPos();
        Show();
        UpdateText("+" + value);
        eColor = InitColor with { a = 0f };
        sPos = transform.localPosition;
        ePos = sPos + Rise;
        riseCor = RestartTween(riseCor, RiseSeconds, movementCurve, PlayEffect, finishRise);
    }

    /// <summary>Puts the widget where the main camera sees the point over the player; without a player or a camera it stays where it is.</summary>
    public void SetPos()
    {
        var camera = Camera.main;
        if (player == null || camera == null) return;
        Vector3 screen = camera.WorldToScreenPoint(player.position + OverHead);
        transform.position = new Vector3(screen.X, screen.Y, 0f);
    }

    public void PlayEffect(AnimationCurve? curve, float rate)
    {
        if (text) text.color = CurveTween.Blend(InitColor, eColor, colorCurve, rate);
        transform.localPosition = CurveTween.Blend(sPos, ePos, curve, rate);
    }
}
