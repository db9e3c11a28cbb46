using System.IO;

namespace Pizza.Delivery;

/// <summary>
/// The delivery file on disk, read and written through the engine's saved-file rules: a save is
/// written whole or not at all, and a file that cannot be read as deliveries counts as none, with
/// one warning, and is kept aside at the next save rather than written over.
/// </summary>
public static class DeliveryFile
{
    public const string FileName = "/delivery_s.json";
    public const string TemporarySuffix = ".tmp";

    /// <summary>The saved set; a new empty one when there is no file or it is damaged.</summary>
    public static DeliveryDataSet Read(string path)
    {
        if (SavedFiles.TryRead(path, out byte[] bytes) != SavedFileRead.Read) return new DeliveryDataSet();
        try
        {
            var set = JsonRecord.FromJson<DeliveryDataSet>(System.Text.Encoding.UTF8.GetString(bytes));
            var deliveries = JsonRecord.FromJson<Serialization<DeliveryData>>(set.DeliveryDatasJson).ToList();
            deliveries.RemoveAll(static delivery => delivery == null || delivery.TargetPizzaData == null);
            set.DeliveryDatas = deliveries;
            return set;
        }
        catch (ArgumentException e)
        {
            Debug.LogWarning($"The delivery file {path} is damaged ({e.Message}); it is kept aside and the map starts without deliveries.");
            SavedFiles.MarkDamaged(path);
            return new DeliveryDataSet();
        }
    }

    /// <summary>Writes the set, its list text brought up to date first.</summary>
    public static void Save(string path, DeliveryDataSet set)
    {
        set.DeliveryDatasJson = DeliveryJson.OfList(set.DeliveryDatas);
        try
        {
            SavedFiles.Write(path, path + TemporarySuffix, System.Text.Encoding.UTF8.GetBytes(DeliveryJson.OfSet(set)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"The deliveries could not be saved to {path} ({e.Message}); the previous file is kept.");
        }
    }
}
