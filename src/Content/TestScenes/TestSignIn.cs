using Pizza;

namespace Content;

/// <summary>Test kitchens of a returning player who has signed in today, so the calendar does not open over what they show.</summary>
public static class TestSignIn
{
    public static void ClaimToday()
    {
        Prefs.SetString(LoadingScene.FirstLaunchKey, SignDays.Write(DateTime.Now));
        Prefs.SetString(SignViewer.SignNumPrefs, "1,");
    }
}
