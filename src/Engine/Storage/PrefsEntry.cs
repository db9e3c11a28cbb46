namespace Engine;

/// <summary>One preference as kept in memory and on disk.</summary>
readonly record struct PrefsEntry(PrefsKind Kind, string Text, int Number, float Real)
{
    /// <summary>The member that holds the value in the file: <c>{"s": "Rosa"}</c>, <c>{"i": 12}</c>, <c>{"f": 0.5}</c>.</summary>
    public static string MemberOf(PrefsKind kind) => kind switch
    {
        PrefsKind.String => "s",
        PrefsKind.Int => "i",
        _ => "f",
    };
}
