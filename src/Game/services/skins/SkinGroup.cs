namespace Kestrix.User;

/// <summary>The skins of one body part; the first is the part's initial skin.</summary>
public class SkinGroup
{
    public string Part = "";
    public List<Skin> Skins = new();

    public bool ContainsNew() => Skins.Exists(skin => skin.IsNew());

    public int AvailableCount() => Skins.FindAll(skin => skin.IsAvailable()).Count;

    /// <summary>The share of the skins that are available; 0 for an empty group.</summary>
    public float GetAvailableRatio() => Skins.Count == 0 ? 0f : (float)AvailableCount() / Skins.Count;

    /// <summary>Available over all, as "2/5"; the empty text for an empty group.</summary>
    public string GetAvailableRatioText() =>
        Skins.Count == 0 ? "" : string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", AvailableCount(), Skins.Count);
}
