using Engine.UI;

namespace Dravon;

/// <summary>
/// A tappable image whose face dips before the click fires. A tap on the button's own image runs
/// <see cref="OnTapped"/>: with <see cref="useAniamtion"/> the press animation plays and
/// <see cref="OnClick"/> runs one frame after it ends; without it the click fires in the tap itself.
/// The press animation runs on game time, so buttons used while time stands still are authored
/// without it. A one-shot button stops taking taps after the first until re-armed.
/// </summary>
public class ButtonParts : ImageParts, IPointerClickHandler
{
    const float PressDuration = 0.125f;
    static readonly Vector2 PressedFacePos = new(0f, -10f);

    /// <summary>The face: it dips when pressed, carries the label and takes the colour. Authored on every button.</summary>
    public ImageParts buttonImage = null!;
    public ImageParts? shadowImage;
    public bool isOnlyOnce;
    public bool useAniamtion = true;
    public readonly UIEvent onClick = new();
    protected CanvasGroup? canvas;

    Action? click;

    public override void OnCreated()
    {
        base.OnCreated();
        canvas = GetComponentInChildren<CanvasGroup>();
    }

    /// <summary>
    /// Taps on the face or the label reach the button too, so a button whose own image is switched
    /// off for taps (<see cref="Ignore"/>, a spent one-shot) turns them away here.
    /// </summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (image && image.raycastTarget) OnTapped(eventData);
    }

    public virtual void OnTapped(PointerEventData eventData)
    {
        if (useAniamtion) PlayAnimation();
        else OnClick();
        if (isOnlyOnce) Ignore();
    }

    /// <summary>A tap during the dip restarts it; the replaced dip never clicks, so each finished dip clicks once.</summary>
    public virtual void PlayAnimation()
    {
        click ??= OnClick;
        buttonImage.MovePositionOnAnchor(Vector2.Zero);
        buttonImage.MovePosition(PressedFacePos, PressDuration, click);
    }

    public virtual void OnClick() => onClick.Invoke();

    public virtual void Ignore() => UpdateRaycastTarget(false);

    public virtual void Enable() => UpdateRaycastTarget(true);

    /// <summary>Re-arms a one-shot button.</summary>
    public void EnableOnlyOnce()
    {
        isOnlyOnce = true;
        UpdateRaycastTarget(true);
    }

    public override void Show()
    {
        base.Show();
        buttonImage.Show();
        SetCanvasAlpha(1f);
    }

    public override void Hide()
    {
        base.Hide();
        buttonImage.Hide();
        SetCanvasAlpha(0f);
    }

    public override void ChangeColor(Color color) => buttonImage.ChangeColor(color);

    public void ChangeColor(Color main, Color shadow)
    {
        buttonImage.ChangeColor(main);
        if (shadowImage) shadowImage.ChangeColor(shadow);
    }

    public void ResistEvent(Action handler) => onClick.AddListener(handler);

    public void ChangeSentence(string text)
    {
        var label = buttonImage.GetComponentInChildren<Text>();
        if (label) label.text = text;
    }

    public void ChangeSentenceWithLocalizer(string id) => ChangeSentence(Pizza.LangLocalizer.Loc(id));

    void SetCanvasAlpha(float alpha)
    {
        if (canvas) canvas.alpha = alpha;
    }
}
