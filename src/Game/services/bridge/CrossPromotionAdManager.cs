namespace Kestrix;

/// <summary>The promoted entries of other apps. For now it only takes part in the start-up order.</summary>
public sealed class CrossPromotionAdManager : SettingsObject<CrossPromotionAdManager>, IInitializable
{
    public void Init() => IsInitialized = true;
}
