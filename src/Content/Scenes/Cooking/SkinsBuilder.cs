using Pizza;

namespace Content;

/// <summary>The kitchen's one skin manager with the paddle and box tables, made by whichever builder needs it first.</summary>
public static class SkinsBuilder
{
    public static SkinDataManager Manager()
    {
        var skins = Object.FindObjectOfType<SkinDataManager>();
        if (skins) return skins!;
        var holder = new GameObject("SkinDataManager");
        // The tables go in before the manager comes alive, since it loads the current skins then.
        holder.SetActive(false);
        skins = holder.AddComponent<SkinDataManager>();
        skins.skinTableList = [PaddleSkins.Table(), BoxModels.Table()];
        holder.SetActive(true);
        return skins;
    }
}
