using System.Collections;
using Dravon;

namespace Content;

/// <summary>
/// Plays the score scene on a fixed timetable: on every beat the cube scores points where it stands
/// and the combo steps up; the fourth beat scores with a word and the combo breaks; the beats are
/// measured and their rate logged at the end.
/// </summary>
public sealed class ScoreDemo : Behaviour
{
    public const float BeatSeconds = 0.5f;
    public const int BeatPoints = 10;
    public const int BonusPoints = 50;
    public const string BonusWord = "NICE";
    const int Beats = 4;

    public Transform cube = null!;

    public override void Start()
    {
        var switcher = PanelSwitcher.Instance!;
        switcher.ShowEvent(PanelType.Game);
        switcher.ShowEvent(PanelType.Title);
        ScoreManager.Instance!.Init();
        ComboManager.Instance!.Init();
        BpmChecker.Instance!.StartMeasure();
        StartCoroutine(Beat());
    }

    IEnumerator Beat()
    {
        var score = ScoreManager.Instance!;
        var combo = ComboManager.Instance!;
        var bpm = BpmChecker.Instance!;
        for (int beat = 1; beat <= Beats; beat++)
        {
            yield return new WaitForSeconds(BeatSeconds);
            bpm.Increase();
            if (beat < Beats)
            {
                score.Increase(BeatPoints, cube.position, null);
                combo.Increase();
            }
            else
            {
                score.Increase(BonusPoints, cube.position, BonusWord);
                combo.ResetCombo();
            }
        }
        bpm.EndMeasure();
    }
}
