namespace Engine;

/// <summary>What reading a saved file found.</summary>
public enum SavedFileRead
{
    /// <summary>No file: a new player.</summary>
    Missing,
    /// <summary>The bytes were read; whether they parse is the caller's part.</summary>
    Read,
    /// <summary>Something that cannot be read as a file (a folder in its place, a read error); it is set aside before the first save.</summary>
    Damaged,
    /// <summary>The file may not be read: it is left alone and saving is off for the run.</summary>
    Forbidden,
}
