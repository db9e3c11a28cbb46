namespace Pizza;

/// <summary>One skin of a group's table: its number and its model, one template per colour.</summary>
public class SkinInfo
{
    public int id;
    public List<Prefab> skins = new();
}
