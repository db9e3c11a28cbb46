namespace Dravon.ChestRoom;

/// <summary>
/// The strip of three keys and the count of keys owned, from none to three. Each key spent and
/// each key got is saved at once, so leaving the game in the middle of a visit keeps what is left.
/// </summary>
public class KeyList : ImageParts
{
    public const int MaxKeyCount = 3;

    public Spawner keySpawner = null!;
    public int keyCount;
    public List<KeyIcon> keyIconList = new();

    public void Prepare()
    {
        Show();
        keyIconList = new List<KeyIcon>();
        // The saved count is held to what the strip can show.
        keyCount = Math.Clamp(ChestKeyManager.Instance!.GetCurrentKeyCount(), 0, MaxKeyCount);
        for (int i = 0; i < MaxKeyCount; i++)
        {
            var icon = keySpawner.Pop().GetComponent<KeyIcon>()!;
            icon.Prepare(i < keyCount);
            keyIconList.Add(icon);
        }
    }

    public void Use()
    {
        keyIconList[Math.Max(keyCount - 1, 0)].DoOff();
        keyCount = Math.Max(keyCount - 1, 0);
        ChestKeyManager.Instance!.SaveCurrentKeyCount(keyCount);
    }

    public void Increase(int amount)
    {
        if (amount <= 0) return;
        int end = Math.Min(keyCount + amount, MaxKeyCount);
        for (int i = keyCount; i < end; i++) keyIconList[i].OnGet();
        keyCount = end;
        ChestKeyManager.Instance!.SaveCurrentKeyCount(keyCount);
    }

    public void ShowKeys()
    {
        foreach (var icon in keyIconList)
            if (icon.IsEnable) icon.OnGet();
    }

    public bool HasKey() => keyCount > 0;

    public bool HasKeyAll() => keyCount > 2;
}
