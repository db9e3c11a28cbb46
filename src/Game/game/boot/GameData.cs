namespace Pizza;

/// <summary>Run-wide values that outlive every reload of the gameplay scene; nothing here is saved.</summary>
public static class GameData
{
    /// <summary>Set once the seven-day sign-in calendar has opened by itself, so it does so at most once per run.</summary>
    public static bool openSign;

    /// <summary>Nothing sets it; what it guards stays off.</summary>
    public static bool isSucai;

    /// <summary>The store channel the platform reported at boot; empty until then.</summary>
    public static string channel = "";

    /// <summary>Back to the values of a fresh run.</summary>
    internal static void Reset()
    {
        openSign = false;
        isSucai = false;
        channel = "";
    }
}
