namespace Kestrix.User;

/// <summary>
/// One skin of the service catalogue, named "part/object name". It is available when it has no
/// achievement (a default skin) or its achievement is unlocked, and new while available and never used.
/// </summary>
public class Skin
{
    const string NoObject = "NULL";

    public string FullName { get; private set; } = "";
    public string Part { get; private set; } = "";
    public AchievementBase? Achievement { get; set; }
    public Object? Obj { get; set; }
    public Sprite? Thumbnail { get; set; }
    public bool IsSelected { get; set; }
    public bool IsUsed { get; set; }

    public string Name => Obj ? Obj!.name : NoObject;

    public void SetFullName(string part)
    {
        Part = part;
        FullName = part + "/" + Name;
    }

    /// <summary>The part of a full name: the text before its first "/".</summary>
    public static string GetPart(string fullName)
    {
        int slash = fullName.IndexOf('/');
        return slash < 0 ? fullName : fullName[..slash];
    }

    public bool IsDefault() => Achievement == null;

    public bool IsAvailable() => Achievement == null || Achievement.IsUnlocked;

    public bool IsNew() => IsAvailable() && !IsUsed;

    public string GetAchievementText() => Achievement == null ? "" : Achievement.GetDescription();
}
