using System.Linq;
using Content;
using Dravon;
using Game.Tests.Coins;
using Game.Tests.Skins;
using Pizza;

namespace Game.Tests.Home;

/// <summary>
/// The authored calendar with the wallet, the topping catalogue and the skins, its first launch
/// and saved claims set as an earlier run would have left them, by days from today.
/// </summary>
sealed class SignCalendarFixture : IDisposable
{
    public readonly WalletRun Run = new();
    public readonly SignViewer Calendar;

    public SignCalendarFixture(int daysSinceFirstLaunch, string claimed = "", int? lastClaimInDays = null, bool makeUpReady = true)
    {
        new GameObject("EventSystem").AddComponent<Engine.UI.EventSystem>();
        new GameObject("ToppingSystem").AddComponent<ToppingSystem>().toppingTable = ToppingCatalogue.Build();
        SkinKit.Manager();
        Prefs.SetString(LoadingScene.FirstLaunchKey, SignDays.Write(DateTime.Now.AddDays(-daysSinceFirstLaunch)));
        if (claimed.Length > 0) Prefs.SetString(SignViewer.SignNumPrefs, claimed);
        if (lastClaimInDays is int days) Prefs.SetString(SignViewer.SignDataPrefs, SignDays.Write(DateTime.Now.AddDays(days)));
        Activity.Readiness.SetReady(SignViewer.MakeUpPlacement, makeUpReady);
        Calendar = SignCalendarBuilder.Build();
    }

    public Platform.Desktop.DesktopActivity Activity => Run.Services.Host.Activity;

    public Platform.Desktop.HeadlessAdPresenter Presenter => Run.Services.Host.Presenter;

    public EngineHost Host => Run.Host;

    public SignItem Cell(int day) => Calendar.signList[day - 1];

    /// <summary>The cells' states in day order: H claimed, T a past day, U to come, R today.</summary>
    public string States() => string.Concat(Calendar.signList.Select(cell => cell.sign_type switch
    {
        SIGN_TYPE.HAVE => 'H',
        SIGN_TYPE.RETROACTIVE => 'T',
        SIGN_TYPE.RECEIVE => 'R',
        _ => 'U',
    }));

    /// <summary>The day whose toggle is on, 0 for none.</summary>
    public int Selected()
    {
        var on = Calendar.signList.Find(cell => cell.tgl_item!.isOn);
        return on ? on!.index : 0;
    }

    public void Show()
    {
        Calendar.gameObject.SetActive(true);
        Host.Step();
    }

    public static long Coins => MoneyManager.Instance!.CurrentAmount;

    public void Dispose() => Run.Dispose();
}
