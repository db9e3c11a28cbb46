namespace Pizza;

/// <summary>The badge looks of customers: background colours and face icons, each list used round and round.</summary>
public sealed class CustomerTable : Asset
{
    public List<Color> backgrounds = new();
    public List<Sprite> customerIcons = new();

    public Color GetColor(int num) => backgrounds[Wrap(num, backgrounds.Count)];

    public Sprite GetIcon(int num) => customerIcons[Wrap(num, customerIcons.Count)];

    static int Wrap(int num, int count) => (num % count + count) % count;
}
