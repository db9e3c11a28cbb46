namespace Kestrix;

/// <summary>
/// The promoted entries of other apps, taken in turn. This game's own entry is never offered. The
/// desktop has no settings asset and no advertising identifier, so nothing is offered there.
/// </summary>
public sealed class CrossPromotionAdManager : SettingsObject<CrossPromotionAdManager>, IInitializable
{
    /// <summary>This game's own identifier, left out of the promoted entries.</summary>
    public const string OwnIdentifier = "pizza.kitchen";
    const string LinkFormat = "{0}?advertising_id={1}&bundle_id={2}&platform={3}";

    public CrossPromotionAdSettings? presetCrossPromotionAdSettings;
    public readonly List<CrossPromotionAdSetting> availableCrossPromotionAdSettings = new();
    public int currentCrossPromotionAdIndex = -1;
    public string AdvertisingId = "";
    /// <summary>"android" or "ios" on a phone; empty on the desktop.</summary>
    public string PlatformString = "";

    public void Init()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        availableCrossPromotionAdSettings.Clear();
        if (presetCrossPromotionAdSettings == null) return;
        foreach (var setting in presetCrossPromotionAdSettings.settings)
            if (setting.AppIdentifier != OwnIdentifier) availableCrossPromotionAdSettings.Add(setting);
    }

    /// <summary>The next entry, wrapping round; none when there is no entry to offer.</summary>
    public CrossPromotionAdSetting? GetNextAvailableCrossPromotionAdSetting()
    {
        int count = availableCrossPromotionAdSettings.Count;
        if (count == 0) return null;
        currentCrossPromotionAdIndex = (currentCrossPromotionAdIndex + 1) % count;
        return availableCrossPromotionAdSettings[currentCrossPromotionAdIndex];
    }

    /// <summary>The link with the device's identifier, this game's and the platform's, each escaped for the query.</summary>
    public string LinkWithParameters(string link) => string.Format(System.Globalization.CultureInfo.InvariantCulture, LinkFormat,
        link, Uri.EscapeDataString(AdvertisingId), Uri.EscapeDataString(OwnIdentifier), Uri.EscapeDataString(PlatformString));
}
