/*
 * Holds one group's chosen skin and colour numbers, which SkinDataManager keeps in memory and
 * saves under a per-group key.
 */
namespace Pizza;

/// <summary>The saved current skin of one group.</summary>
public class SkinData
{
    public SkinGroup groupType;
    public int skinId;
    public int colorId;

    public SkinData() { }

    public SkinData(SkinGroup group) => groupType = group;

    public SkinData(SkinGroup group, int id, int colorId)
    {
        groupType = group;
        skinId = id;
        this.colorId = colorId;
    }
}
