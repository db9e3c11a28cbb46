namespace Kestrix;

/// <summary>One promoted app: its title, identifier, video, and the links its taps and shows go to on each platform.</summary>
public sealed class CrossPromotionAdSetting
{
    public string AppTitleText = "";
    public string AppIdentifier = "";
    /// <summary>The path of the promotion's video.</summary>
    public string VideoClip = "";
    public string IOSClickLink = "";
    public string IOSImpressionLink = "";
    public string AndroidClickLink = "";
    public string AndroidImpressionLink = "";
}
