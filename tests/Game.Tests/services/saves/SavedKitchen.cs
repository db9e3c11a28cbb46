using System.IO;
using System.Text.Json;
using Dravon;
using Game.Tests.Road;
using Kestrix;
using Pizza;

namespace Game.Tests.Services.Saves;

/// <summary>
/// A returning player's save: day 4, ten pizzas served, coins earned, the second box skin worn
/// and a score record, all written by the game itself; then the run ends. The test damages the
/// files as it likes and boots the kitchen on them with <see cref="Boot"/>.
/// </summary>
sealed class SavedKitchen : IDisposable
{
    public const int Day = 4, Served = 10, BoxSkin = 1;
    public const int Coins = 250;
    public const string PrefsFile = "prefs.json";

    static readonly Enc keyCipher = new(StoreSecrets.Instance.prefsPassword, StoreSecrets.Instance.prefsSalt);

    public readonly ServicesRun Run = new();

    public SavedKitchen()
    {
        BootRoad.KitchenOn(Day, Served, Run.Host);
        MoneyManager.Instance!.Earn(Coins);
        SkinDataManager.Instance!.UpdateCurrentSkin(SkinGroup.Box, new SkinData(SkinGroup.Box, BoxSkin, 0));
        StageScoreManager.Default.Success(Served - 1, 3, 0);
        Run.Restart();
        Whole = File.ReadAllBytes(PrefsPath);
    }

    /// <summary>The preference file as the game left it.</summary>
    public byte[] Whole { get; }

    public string Folder => Run.Host.Engine.DataDirectoryPath;

    public string PrefsPath => Path.Combine(Folder, PrefsFile);

    /// <summary>Where the entry of a saved value lies in <see cref="Whole"/>: from its key to the end of its object.</summary>
    public (int Start, int End) EntrySpan(string name)
    {
        string stored = keyCipher.EncryptString(name);
        var reader = new Utf8JsonReader(Whole);
        while (reader.Read())
        {
            if (reader.TokenType != JsonTokenType.PropertyName || reader.CurrentDepth != 1 || reader.GetString() != stored) continue;
            int start = (int)reader.TokenStartIndex;
            reader.Read();
            reader.Skip();
            return (start, (int)reader.BytesConsumed);
        }
        throw new InvalidOperationException($"{name} is not saved");
    }

    /// <summary>Launches the game again on the files as they are now (unless the caller just did) and steps until the kitchen plays an order; false when it never does.</summary>
    public bool Boot(bool restart = true)
    {
        if (restart) Run.Restart();
        if (!new BootRoad(services: Run.Host).RunToCooking()) return false;
        var host = Run.Host.Engine;
        var stage = (ThisStageManager)StageManager.Instance!;
        var phases = PhaseManager.Instance!;
        var bubble = stage.visitorQueue!.orderCanvas!.normalOrderBubble!;
        // A returning player's customer shows the order; a first player's pizza starts at once.
        return host.RunUntil(() => stage.CurrentVisitor && (bubble.activeSelf
            || (phases.CurrentPhase.MyPhaseType == PhaseType.Stretch && phases.CurrentPhase.isMyPhase)), 5f);
    }

    /// <summary>The saved values as the booted kitchen reads them.</summary>
    public static (int Day, int Served, long Coins, int BoxSkin) Read() => (
        ((ThisStageManager)StageManager.Instance!).CurrentDateData.currentDate,
        LevelManager.Instance!.CurrentLevel,
        MoneyManager.Instance!.CurrentAmount,
        SkinDataManager.Instance!.CurrentSkinDict![SkinGroup.Box].skinId);

    public List<string> Errors => Run.Host.Engine.Errors.FindAll(line => line != LoadingScene.Opened);

    public void Dispose() => Run.Dispose();
}
