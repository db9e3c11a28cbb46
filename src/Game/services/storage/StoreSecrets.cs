namespace Kestrix;

/// <summary>
/// The passwords and salts of the encrypted stores. Every device and run uses the same ones, or
/// saved entries could not be found again. Never write them to the log.
/// </summary>
public sealed class StoreSecrets : SettingsObject<StoreSecrets>, IInitializable
{
    public string prefsPassword = "Tg8Kx1Wq5Ld7Ym2Fz4Jn6Cv0";
    public string prefsSalt = "Qm7Lw2Zk8Rt4Nx6Bv3Hj5Pc9";
    public string objectStoragePassword = "7$qhz!MRAta%uv2pLEdn";
    public string objectStorageSalt = "KvRmTqZpLwNcH";

    public void Init() => IsInitialized = true;
}
