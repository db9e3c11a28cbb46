using System.Collections;
using Dravon;

namespace Pizza;

/// <summary>
/// The empty-box room, a bonus show before the level-clear screen that grants nothing. Opened, it
/// plays its effect, dims the screen, drops the gift box in, and offers the open button and a
/// moment later the no-thanks button. Opening hides both, dims further, runs the box's opening,
/// and then shows the OK button and lets the level-clear screen skip its full-screen
/// advertisement. OK and no-thanks both go back to the game screen and on to the level clear.
/// Hiding the room switches it off, which ends whatever it was showing.
/// </summary>
public class BoxRoom : Behaviour
{
    const float EffectSeconds = 0.6f;
    static readonly Color Clear = new(0f, 0f, 0f, 0f);
    static readonly Color Dimmed = new(0f, 0f, 0f, 0.5f), Darker = new(0f, 0f, 0f, 0.7f);
    const float DimSeconds = 0.5f, DarkerSeconds = 1f;
    const float OpenButtonSeconds = 1.5f, NoThanksSeconds = 1f, OkSeconds = 1f;

    public EmptyBox emptyBox = null!;
    public ButtonParts okButton = null!;
    public ButtonParts openButton = null!;
    public ButtonParts noThanksButton = null!;
    public BaseEffect priseEffect = null!;
    public ImageParts background = null!;
    public Coroutine? openingCor;

    public void Activate()
    {
        gameObject.SetActive(true);
        emptyBox.Deactivate();
        okButton.Deactivate();
        openButton.Deactivate();
        noThanksButton.Deactivate();
        openingCor = StartCoroutine(Opening());
    }

    public void Deactivate() => gameObject.SetActive(false);

    public void OnTapOpenButton() => OpenBox();

    public void OnTapOKButton() => Leave();

    public void OnTapNoThanksButton() => Leave();

    public void OpenBox()
    {
        StopCoroutine(openingCor);
        openButton.Deactivate();
        noThanksButton.Deactivate();
        openingCor = StartCoroutine(OpenRoutine());
    }

    IEnumerator Opening()
    {
        priseEffect.Play();
        yield return new WaitForSeconds(EffectSeconds);
        background.ChangeColor(Clear, Dimmed, DimSeconds, null);
        emptyBox.ShowOpening();
        yield return new WaitForSeconds(OpenButtonSeconds);
        openButton.Activate();
        yield return new WaitForSeconds(NoThanksSeconds);
        noThanksButton.Activate();
    }

    IEnumerator OpenRoutine()
    {
        emptyBox.StopOpening();
        background.ChangeColor(Darker, DarkerSeconds, null);
        yield return StartCoroutine(emptyBox.Open());
        yield return new WaitForSeconds(OkSeconds);
        okButton.Activate();
        var switcher = PanelSwitcher.Instance;
        var levelClear = switcher ? switcher.GetPanel<LevelClearPanel>(PanelType.LevelClear) : null;
        if (levelClear) levelClear.SkipInterstitial();
    }

    // Declining leaves before the box is opened, so the level-clear screen keeps its advertisement.
    static void Leave()
    {
        var switcher = PanelSwitcher.Instance;
        if (switcher) switcher.SwitchEvent(PanelType.Game);
        var game = GameManager.Instance;
        if (game) game.LevelClear();
    }
}
