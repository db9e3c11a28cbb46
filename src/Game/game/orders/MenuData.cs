namespace Pizza;

/// <summary>The saved record of one menu entry.</summary>
[Serializable]
public sealed class MenuData
{
    public bool isUnlcoked;
    public int starCount;
}
