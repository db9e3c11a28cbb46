using System.IO;

namespace Pizza.Delivery;

/// <summary>
/// The delivery file on disk. A save goes to a temporary file that is then renamed, so a crash
/// never leaves half a file. A file that cannot be read as deliveries counts as none, with one
/// warning, and is renamed aside rather than overwritten by the next save, so nothing is lost.
/// </summary>
public static class DeliveryFile
{
    public const string FileName = "/delivery_s.json";
    public const string TemporarySuffix = ".tmp";
    public const string DamagedSuffix = ".damaged";

    /// <summary>The saved set; a new empty one when there is no file or it is damaged.</summary>
    public static DeliveryDataSet Read(string path)
    {
        if (!File.Exists(path)) return new DeliveryDataSet();
        try
        {
            var set = JsonRecord.FromJson<DeliveryDataSet>(File.ReadAllText(path));
            var deliveries = JsonRecord.FromJson<Serialization<DeliveryData>>(set.DeliveryDatasJson).ToList();
            deliveries.RemoveAll(static delivery => delivery == null || delivery.TargetPizzaData == null);
            set.DeliveryDatas = deliveries;
            return set;
        }
        catch (Exception e) when (e is ArgumentException or IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The delivery file {path} is damaged ({e.Message}); it is kept as {path + DamagedSuffix} and the map starts without deliveries.");
            KeepAside(path);
            return new DeliveryDataSet();
        }
    }

    /// <summary>Writes the set, its list text brought up to date first.</summary>
    public static void Save(string path, DeliveryDataSet set)
    {
        set.DeliveryDatasJson = DeliveryJson.OfList(set.DeliveryDatas);
        Write(path, DeliveryJson.OfSet(set));
    }

    static void Write(string path, string text)
    {
        string temporary = path + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            {
                stream.Write(System.Text.Encoding.UTF8.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"The deliveries could not be saved to {path} ({e.Message}); the previous file is kept.");
        }
    }

    static void KeepAside(string path)
    {
        try
        {
            File.Move(path, path + DamagedSuffix, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"The damaged delivery file {path} could not be kept aside ({e.Message}).");
        }
    }
}
