/*
 * Lets an authored AchievementBase entry report the state of a linked code-built achievement. Each
 * override reads NewAchievement at the moment of the call and keeps no copy; with none linked it
 * answers locked, empty text or ratio 0.
 */
namespace Kestrix.User;

/// <summary>An authored entry that answers for an achievement of the code-built kit.</summary>
public class AchievementWrapper : AchievementBase
{
    public AchievementSystem.Achievement? NewAchievement { get; set; }

    public override bool IsUnlocked => NewAchievement != null && NewAchievement.isAchieved;

    /// <summary>
    /// The refresh flag has no effect, since an achievement's key is fixed when it is created.
    /// </summary>
    public override string GetKey(bool refresh = false) => NewAchievement != null ? NewAchievement.Key : "";

    public override string GetDescription() => NewAchievement != null ? NewAchievement.Description : "";

    public override float GetRatio() => NewAchievement != null ? NewAchievement.Ratio : 0f;

    public override string GetRatioText() => NewAchievement != null ? NewAchievement.RatioText : "";
}
