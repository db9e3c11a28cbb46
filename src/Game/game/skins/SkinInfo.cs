namespace Pizza;

/// <summary>A skin of a group's skin table: its id and its model templates, one per colour.</summary>
public sealed class SkinInfo
{
    public int id;
    public List<Prefab> skins = new();
}
