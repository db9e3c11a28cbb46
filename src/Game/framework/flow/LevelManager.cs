using Kestrix;

namespace Dravon;

/// <summary>
/// The count of served pizzas (the level number, zero-based) and the analytics number of each
/// pizza. Both are read back from the encrypted store when the manager is made, brought into
/// their ranges (0 to the last level; 0 or more). A pizza played
/// again after its day restarted is not reported twice: its events wait until the count of
/// finished pizzas catches up with the stored analytics number.
/// </summary>
public sealed class LevelManager : SingletonComponent<LevelManager>
{
    public const string Key = "CurrentLevel";
    public const string PizzeKey = "CurrentPizze";
    public const int maxLevel = 998;
    const int MaxAddScore = 999;
    const float ProgressSeconds = 0.25f;

    int curr_pizze;
    public LevelGauge? levelGauge;

    /// <summary>Pizzas served so far, zero-based.</summary>
    public int CurrentLevel { get; set; }

    public int ShownCurrentLevel => CurrentLevel + 1;
    public int NextLevel => CurrentLevel + 1;
    public int CurrentAddScore => Math.Min(CurrentLevel + 1, MaxAddScore);

    public override void OnCreated()
    {
        if (!CheckInstance()) return;
        SetParent(Pizza.GameStructure.Type.Manager);
        CurrentLevel = SavedRange.Clamp(Key, IOUtility.EncryptedPrefs.LoadEncryptedInt(Key, 0), 0, maxLevel);
        curr_pizze = SavedRange.Clamp(PizzeKey, IOUtility.EncryptedPrefs.LoadEncryptedInt(PizzeKey, 0), 0, int.MaxValue);
    }

    /// <summary>One more pizza served, up to the last level.</summary>
    public void Increase()
    {
        if (CurrentLevel >= maxLevel) return;
        CurrentLevel++;
        ResistLevel();
    }

    public void ResistLevel() => IOUtility.EncryptedPrefs.SaveEncryptedInt(Key, CurrentLevel);

    /// <summary>Stores the level and reloads the scene, which reads it back.</summary>
    public void ChangeLevel(int num)
    {
        IOUtility.EncryptedPrefs.SaveEncryptedInt(Key, num);
        var game = GameManager.Instance;
        if (game) game.Retry();
    }

    public void UpdateProgress(float progressRate)
    {
        if (levelGauge) levelGauge.UpdateProgressBar(progressRate, ProgressSeconds);
    }

    /// <summary>Pizzas finished in all days so far: today's and every earlier day's orders, with the special customers who are cooked for; it stops at the largest int.</summary>
    public int FinishPizzaCount()
    {
        var stage = StageManager.Instance as Pizza.ThisStageManager;
        if (!stage) return 0;
        var date = stage.CurrentDateData;
        var table = stage.GetCurLevelTabe();
        long count = date.stageIndex;
        if (table != null) count += table.PizzasBefore(date.currentDate);
        return (int)Math.Min(count, int.MaxValue);
    }

    /// <summary>The analytics start event of the pizza now being made.</summary>
    public void StartPizzeLevel()
    {
        if (IsReplay(out _)) return;
        Pelbo.TjManager.Instance.StartLevel(PizzeText);
    }

    public void FinishPizzeLevel()
    {
        if (IsReplay(out _)) return;
        Pelbo.TjManager.Instance.FinishLevel(PizzeText, "");
    }

    public void FailPizzeLevel()
    {
        if (IsReplay(out _)) return;
        Pelbo.TjManager.Instance.FailLevel(PizzeText, "");
    }

    /// <summary>Moves the analytics number past the pizza just left, unless it is a replay.</summary>
    public void SavePizzeCounr()
    {
        if (IsReplay(out int count)) return;
        curr_pizze = count + 1;
        IOUtility.EncryptedPrefs.SaveEncryptedInt(PizzeKey, curr_pizze);
    }

    string PizzeText => curr_pizze.ToString(System.Globalization.CultureInfo.InvariantCulture);

    bool IsReplay(out int count)
    {
        count = FinishPizzaCount();
        if (count >= curr_pizze) return false;
        Debug.Log($"pizza {count} was reported before (next report {curr_pizze})");
        return true;
    }
}
