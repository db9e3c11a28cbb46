using Pizza;

namespace Content;

/// <summary>The kitchen's one skin manager, made by whichever builder needs it first; each builder fills its own group's table.</summary>
public static class SkinsBuilder
{
    public static SkinDataManager Manager()
    {
        var skins = Object.FindObjectOfType<SkinDataManager>();
        if (!skins) skins = new GameObject("SkinDataManager").AddComponent<SkinDataManager>();
        return skins!;
    }
}
