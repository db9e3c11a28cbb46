using System.IO;
using System.Security.Cryptography;
using System.Text;

namespace Kestrix;

/// <summary>
/// Records as files: one JSON file per key in a folder of the data directory, enciphered by
/// default with the object storage's password and salt. Keys and the folder name come from
/// callers that may pass outside text, so they must be plain file names: no path separators, not
/// "." or "..", not beginning with "." (those names are kept for half-written files), nothing
/// that leaves the folder. Files are written and read through <see cref="SavedFiles"/>: a write
/// goes to a temporary file that is then renamed, so a crash never leaves half a record, and it is
/// made on the file's background writer (the record's bytes are made at the call, so later changes
/// do not leak in; a read of the file and the end of the run wait for it); a file
/// that does not decipher or parse reads as missing with one warning and is never written over:
/// it is kept aside before the record's next save. While the run does not save
/// (<see cref="DataDirectory.CanSave"/>) nothing in the folder is written or removed.
/// </summary>
public sealed class ObjectStorage
{
    public const string DefaultDirName = "ObjectStorage";
    const string TemporaryPrefix = ".";
    const string TemporarySuffix = ".tmp";

    static readonly Lazy<Enc> sharedEnc = new(() =>
        new Enc(StoreSecrets.Instance.objectStoragePassword, StoreSecrets.Instance.objectStorageSalt));

    static readonly char[] ForbiddenCharacters = BuildForbiddenCharacters();

    static ObjectStorage? defaultStorage;

    readonly string dir;

    /// <param name="dir">The folder under the application's writable data directory, a plain name.</param>
    public ObjectStorage(string dir)
    {
        RequirePlainName(dir, nameof(dir));
        this.dir = dir;
    }

    /// <summary>The shared store in the folder <see cref="DefaultDirName"/>.</summary>
    public static ObjectStorage Default => defaultStorage ??= new ObjectStorage(DefaultDirName);

    public bool EncryptData { get; set; } = true;

    public string Dir => dir;

    /// <summary>The base directory, read at every use so a moved data directory is followed.</summary>
    public static string DataPath => Application.persistentDataPath;

    string FolderPath => Path.Combine(DataPath, dir);

    public string GetPath(string key)
    {
        RequirePlainName(key, nameof(key));
        string folder = Path.GetFullPath(FolderPath);
        string path = Path.GetFullPath(Path.Combine(folder, key));
        // The name checks already keep it inside; this is the last word on what a key may reach.
        if (Path.GetDirectoryName(path) != folder.TrimEnd(Path.DirectorySeparatorChar))
            throw new ArgumentException($"Key '{key}' leaves the folder {dir}.", nameof(key));
        return path;
    }

    public void Save(string key, object record)
    {
        string path = GetPath(key);
        string json = JsonRecord.ToJson(record);
        string text = EncryptData ? sharedEnc.Value.EncryptString(json) : json;
        string temporary = Path.Combine(Path.GetDirectoryName(path)!, TemporaryPrefix + key + TemporarySuffix);
        try
        {
            SavedFiles.WriteLater(path, temporary, Encoding.UTF8.GetBytes(text), e => SaveFailed(key, e));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SaveFailed(key, e);
        }
    }

    /// <summary>A new record read from the key's file, or null when there is none or it is damaged.</summary>
    public T? Load<T>(string key) where T : class
    {
        if (!TryReadJson(key, out string json)) return null;
        try
        {
            return JsonRecord.FromJson<T>(json);
        }
        catch (ArgumentException e)
        {
            Damaged(key, e);
            return null;
        }
    }

    /// <summary>Fills an existing record from the key's file; false when there is none or it is damaged.</summary>
    public bool Overwrite(string key, object record)
    {
        if (!TryReadJson(key, out string json)) return false;
        try
        {
            // The whole text is parsed before any field is written, so a damaged file leaves the record as it was.
            JsonRecord.FromJsonOverwrite(json, record);
            return true;
        }
        catch (ArgumentException e)
        {
            Damaged(key, e);
            return false;
        }
    }

    public bool Remove(string key)
    {
        string path = GetPath(key);
        SavedFiles.Flush(path);
        if (!DataDirectory.CanSave || !File.Exists(path)) return false;
        File.Delete(path);
        return true;
    }

    public bool RemoveAll()
    {
        string folder = FolderPath;
        Debug.Log("Remove all object in " + folder);
        SavedFiles.Flush();
        if (!DataDirectory.CanSave || !Directory.Exists(folder)) return false;
        Directory.Delete(folder, recursive: true);
        return true;
    }

    bool TryReadJson(string key, out string json)
    {
        json = "";
        string path = GetPath(key);
        switch (SavedFiles.TryRead(path, out byte[] bytes))
        {
            case SavedFileRead.Missing:
                if (StorageLogLevel.LogLevel <= StorageLogLevel.Level.Vorbose) Debug.Log($"Key:{key} not found");
                return false;
            case SavedFileRead.Read:
                break;
            default:
                return false;
        }
        try
        {
            string text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
            json = EncryptData ? sharedEnc.Value.DecryptString(text) : text;
            return true;
        }
        catch (Exception e) when (e is ArgumentException or FormatException or CryptographicException)
        {
            Damaged(key, e);
            return false;
        }
    }

    static void SaveFailed(string key, Exception e) =>
        Debug.LogError($"Fail to save key:{key} ({e.Message}); the previous file is kept.");

    // The file is never written over: it is kept aside before the record's next save.
    void Damaged(string key, Exception e)
    {
        Debug.LogWarning($"Fail to parse json for key:{key} {e.Message}");
        SavedFiles.MarkDamaged(GetPath(key));
    }

    static void RequirePlainName(string name, string argument)
    {
        if (string.IsNullOrEmpty(name) || name.StartsWith('.') || name.IndexOfAny(ForbiddenCharacters) >= 0)
            throw new ArgumentException($"'{name}' is not a plain file name.", argument);
    }

    // Both separators on every platform, so a save made here means the same file everywhere.
    static char[] BuildForbiddenCharacters()
    {
        var forbidden = new List<char>(Path.GetInvalidFileNameChars()) { '/', '\\', ':' };
        for (char c = '\0'; c < ' '; c++) forbidden.Add(c);
        return forbidden.ToArray();
    }
}
