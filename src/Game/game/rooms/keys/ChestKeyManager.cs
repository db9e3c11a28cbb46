/*
 * Reads and writes the count straight through to the preferences with no copy held here, so its
 * callers, such as KeyList, do the limiting to a valid range.
 */
using Kestrix;

namespace Dravon.ChestRoom;

/// <summary>The key chest room's key count, kept in the encrypted preferences.</summary>
public sealed class ChestKeyManager : SingletonComponent<ChestKeyManager>
{
    public const string ChestKeyCountKey = "ChestKeyCount";

    public override void OnCreated()
    {
        if (!CheckInstance()) return;
        SetParent(Pizza.GameStructure.Type.Manager);
    }

    /// <summary>
    /// Gives 0 when no count has been saved yet.
    /// </summary>
    public int GetCurrentKeyCount() => IOUtility.EncryptedPrefs.LoadEncryptedInt(ChestKeyCountKey, 0);

    public void SaveCurrentKeyCount(int count) => IOUtility.EncryptedPrefs.SaveEncryptedInt(ChestKeyCountKey, count);

    public void UpdateKeyCount(int count) => SaveCurrentKeyCount(count);
}
