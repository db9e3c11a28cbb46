/*
 * Makes its label on waking unless one is already assigned, then redraws it whenever Notify is
 * called, as ScoreManager.Init does after loading if this is its best-score observer.
 */
using System.Globalization;

namespace Dravon;

/// <summary>The best-score label of the title screen: its localised caption followed by the best score as loaded.</summary>
public class BestScoreObserver : Pizza.Observer
{
    public const string BestScorePath = "DravonPrefabs/uGUI/BestScore";

    static readonly Vector3 Place = new(0f, -400f, 0f);

    public BaseTextParts? scoreText;

    public sealed override void Awake() => OnCreated();

    public virtual void OnCreated()
    {
        if (!scoreText) Preapre();
    }

    public void Preapre()
    {
        // Null when no template is registered at the path; Notify then does nothing.
        scoreText = ScoreObserver.Copy<BaseTextParts>(BestScorePath, null);
        if (!scoreText) return;
        var switcher = PanelSwitcher.Instance;
        if (switcher) switcher.AddParts(PanelType.Title, scoreText);
        scoreText.ChangeScale(Vector3.One);
        scoreText.MovePositionOnAnchor(Place);
    }

    /// <summary>
    /// Reads the manager's loaded value, so a best stored by ResetCurrentScore shows only after the
    /// next Init.
    /// </summary>
    public override void Notify()
    {
        var manager = ScoreManager.Instance;
        if (scoreText && manager)
            scoreText.UpdateText(Pizza.LangLocalizer.Loc(scoreText.languageKey) + manager.CurrentBestScore.ToString(CultureInfo.InvariantCulture));
    }
}
