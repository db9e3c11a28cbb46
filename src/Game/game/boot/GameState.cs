using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Kestrix;
using Kestrix.User;

namespace Pizza;

/// <summary>
/// The game's statics back to a fresh launch: the run-wide values, the device clock, the bridge
/// to the platform, the settings objects and the stores held in memory. It runs with the engine's
/// own reset, whenever a headless host starts or ends, so no run sees what an earlier one left.
/// </summary>
public static class GameState
{
    public static void Reset()
    {
        GameData.Reset();
        DeviceClock.Override(null);
        Pelbo.AndroidBridge.Forget();
        LangLocalizer.ForgetListeners();
        UserDataManager.Unload();
        AchievementManager.Unload();
        StoreSecrets.Unload();
        CrossPromotionAdManager.Unload();
        VibrationManager.Unload();
        KeyValueStoreRepository.Reload();
    }

    // The engine cannot name this assembly, so the assembly hands its reset over as it loads:
    // before that, none of its statics can hold anything.
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The reset must be known to the engine before any static of this assembly is set.")]
    internal static void AddToEngineReset() => EngineState.AddReset(Reset);
}
