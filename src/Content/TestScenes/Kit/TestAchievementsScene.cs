using Kestrix;
using Kestrix.User;

namespace Content;

/// <summary>
/// The service achievements and skin catalogue on a screen: a few counter achievements with how far
/// the profile has come (the login one unlocked by today's login), a shop item's price against its
/// coin, and the selected hat of a catalogue whose second hat waits behind an achievement.
/// </summary>
public static class TestAchievementsScene
{
    public const string Name = "TestAchievements";
    public const string Coin = "gold";
    public const string Part = "Hat";
    public static readonly Rect ListRect = new(60, 500, 960, 1100);
    const int Rows = 6;

    public static void Build()
    {
        var logins = new Achievement { type = Achievement.AchievementType.TotalLoginDays, value = 1 };
        var games = new Achievement { type = Achievement.AchievementType.TotalGames, value = 5 };
        var score = new Achievement { type = Achievement.AchievementType.BestScore, value = 100 };
        var hat = new PayCoinAchievement { itemName = "hat", paramName = Coin, value = 50 };
        // Read afresh, as a launch with this list authored would.
        AchievementManager.Unload();
        Resources.Register(SettingsObject<AchievementManager>.GetResourcesPath(), new AchievementManager { achievements = [logins, games, score, hat] });
        SkinManager.Unload();
        Resources.Register(SettingsObject<SkinManager>.GetResourcesPath(), new SkinManager
        {
            skinGroups = [new SkinGroup { Part = Part, Skins = [Skin("Plain", null), Skin("Crown", games)] }],
        });

        KitStage.View(new Vector3(0f, 3f, -8f), Vector3.Zero);
        var screen = KitStage.Screen();
        var panel = UiBuild.Box("List", screen, ListRect);
        UiBuild.Panel(panel, Palette.Cream);
        float rowHeight = ListRect.height / Rows;
        var lines = new List<string>();
        foreach (var achievement in AchievementManager.Instance.achievements)
            lines.Add(achievement.GetDescription() + "  " + achievement.GetRatioText() + (achievement.IsUnlocked ? "  OK" : ""));
        var skins = SkinManager.Instance;
        lines.Add(Part + ": " + skins.GetSelectedSkin(Part)!.FullName);
        lines.Add("available " + skins.GetSkinGroup(Part)!.GetAvailableRatioText());
        for (int i = 0; i < lines.Count; i++)
            UiBuild.Label(UiBuild.Box("Row" + i, panel, new Rect(30, ListRect.height - (i + 1) * rowHeight, ListRect.width - 60, rowHeight)), lines[i], 56, KitStage.TextColor, TextAnchor.MiddleLeft);
    }

    static Skin Skin(string name, AchievementBase? achievement) => new() { Obj = new Asset { name = name }, Achievement = achievement };
}
