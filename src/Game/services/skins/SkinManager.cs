namespace Kestrix.User;

/// <summary>
/// The service framework's skin catalogue: groups of skins by body part, one selected skin per group
/// and a record of the skins ever used, saved under "SkinDataKey" at every selection. Skins unlock
/// through the achievements; the game's own paddle and box skins live elsewhere.
/// </summary>
public sealed class SkinManager : SettingsObject<SkinManager>, IInitializable
{
    public const string SkinDataKey = "SkinDataKey";

    public Prefab? skinSelectorTemplate;
    public List<SkinGroup> skinGroups = new();

    SkinData data = new();

    /// <summary>Raised with a skin when it becomes the selected one of its group.</summary>
    public event Action<Skin>? onChangeSkin;

    /// <summary>The saved record: the full names of the selected skins and of every skin ever used.</summary>
    public sealed class SkinData
    {
        public List<string> Selected = new();
        public List<string> Used = new();
    }

    public void Init()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        _ = AchievementManager.Instance;
        InitSkins();
        LoadData();
    }

    /// <summary>Each group's first skin selected and used, the others neither; every full name from its group's part.</summary>
    public void InitSkins()
    {
        foreach (var group in skinGroups)
            for (int i = 0; i < group.Skins.Count; i++)
            {
                var skin = group.Skins[i];
                skin.SetFullName(group.Part);
                skin.IsSelected = skin.IsUsed = i == 0;
            }
    }

    /// <summary>Restores the saved selection; a name whose group or skin is gone leaves that group as it is.</summary>
    public void LoadData()
    {
        data = IOUtility.EncryptedPrefs.LoadEncryptedObject<SkinData>(SkinDataKey) ?? new SkinData();
        foreach (string name in data.Selected)
        {
            var group = GetSkinGroup(Skin.GetPart(name));
            if (group == null || !group.Skins.Exists(skin => skin.FullName == name)) continue;
            foreach (var skin in group.Skins) skin.IsSelected = skin.FullName == name;
        }
        foreach (string name in data.Used)
            foreach (var group in skinGroups)
                foreach (var skin in group.Skins)
                    if (skin.FullName == name) skin.IsUsed = true;
    }

    public void SaveData()
    {
        data.Selected.Clear();
        data.Used.Clear();
        foreach (var group in skinGroups)
            foreach (var skin in group.Skins)
            {
                if (skin.IsSelected) data.Selected.Add(skin.FullName);
                if (skin.IsUsed) data.Used.Add(skin.FullName);
            }
        IOUtility.EncryptedPrefs.SaveEncryptedObject(SkinDataKey, data);
    }

    public void ResetData()
    {
        IOUtility.EncryptedPrefs.DeleteEncryptedKey(SkinDataKey);
        data = new SkinData();
    }

    public List<SkinGroup> GetSkinGroups() => new(skinGroups);

    public void SetSkinGroups(List<SkinGroup> groups)
    {
        skinGroups = groups;
        InitSkins();
    }

    public SkinGroup? GetSkinGroup(string part) => skinGroups.Find(group => group.Part == part);

    public bool ContainsNew() => skinGroups.Exists(group => group.ContainsNew());

    /// <summary>Selects an available skin in its group and saves; a missing or locked one is refused and changes nothing.</summary>
    public bool SelectSkin(Skin? skin)
    {
        if (skin == null || !skin.IsAvailable()) return false;
        var group = skinGroups.Find(g => g.Skins.Contains(skin));
        if (group == null) return false;
        bool wasSelected = skin.IsSelected;
        foreach (var other in group.Skins) other.IsSelected = ReferenceEquals(other, skin);
        skin.IsUsed = true;
        if (!wasSelected) onChangeSkin?.Invoke(skin);
        SaveData();
        return true;
    }

    /// <summary>The part's first selected available skin, else its first default skin, else none.</summary>
    public Skin? GetSelectedSkin(string part)
    {
        var group = GetSkinGroup(part);
        if (group == null) return null;
        return group.Skins.Find(skin => skin.IsSelected && skin.IsAvailable()) ?? group.Skins.Find(skin => skin.IsDefault());
    }

    public List<Skin> GetSkinsWithAchievement(AchievementBase achievement)
    {
        var found = new List<Skin>();
        foreach (var group in skinGroups)
            foreach (var skin in group.Skins)
                if (skin.Achievement == achievement) found.Add(skin);
        return found;
    }

    /// <summary>Lets the skin's achievement wrapper answer for <paramref name="achievement"/>; false when the skin has no wrapper.</summary>
    public bool TryConnectAchievementAndSkin(Skin skin, AchievementSystem.Achievement achievement)
    {
        if (skin.Achievement is not AchievementWrapper wrapper) return false;
        wrapper.NewAchievement = achievement;
        return true;
    }
}
