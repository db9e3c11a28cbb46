namespace Kestrix;

/// <summary>How much the file stores say: a missing file is only mentioned at <see cref="Level.Vorbose"/>.</summary>
public static class StorageLogLevel
{
    public enum Level
    {
        Vorbose = 0,
        Info = 1,
    }

    public static Level LogLevel = Level.Info;
}
