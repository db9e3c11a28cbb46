/*
 * Carries a group's chosen skin and colour ids between SkinDataManager and the encrypted store,
 * where the group's name forms the key.
 */
namespace Pizza;

/// <summary>The saved current skin of a group.</summary>
public sealed class SkinData
{
    public SkinGroup groupType;
    public int skinId;
    public int colorId;

    public SkinData() { }

    public SkinData(SkinGroup groupType) : this(groupType, 0, 0) { }

    public SkinData(SkinGroup groupType, int skinId, int colorId)
    {
        this.groupType = groupType;
        this.skinId = skinId;
        this.colorId = colorId;
    }

    /// <summary>
    /// Compares values, not references, so UpdateCurrentSkin skips the save for an equal record;
    /// other must not be null.
    /// </summary>
    public bool SameAs(SkinData other) => groupType == other.groupType && skinId == other.skinId && colorId == other.colorId;
}
