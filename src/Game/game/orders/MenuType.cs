namespace Pizza;

/// <summary>Which customers a recipe table serves: the VIP's normal menu or the chest customer's special one.</summary>
public enum MenuType
{
    Normal = 0,
    Special = 1,
}
