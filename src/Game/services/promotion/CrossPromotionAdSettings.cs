namespace Kestrix;

/// <summary>The authored list of promoted apps.</summary>
public sealed class CrossPromotionAdSettings : Asset
{
    public List<CrossPromotionAdSetting> settings = new();
}
