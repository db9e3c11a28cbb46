using System.IO;

namespace Pelbo;

/// <summary>
/// Where promotion media is kept between runs: videos in "VideoCache" and pictures in
/// "ImageCache" in the data folder, each file named by a stable hash of its link (a decimal
/// number) with ".mp4" or ".png". The name never carries any part of the link itself.
/// </summary>
public static class PushMediaCache
{
    public const string VideoFolder = "VideoCache";
    public const string ImageFolder = "ImageCache";

    public static string VideoDirectory => System.IO.Path.Combine(DataDirectory.Path, VideoFolder);

    public static string ImageDirectory => System.IO.Path.Combine(DataDirectory.Path, ImageFolder);

    /// <summary>Makes both folders when the data folder can be written.</summary>
    public static void MakeFolders()
    {
        if (!DataDirectory.CanSave) return;
        Directory.CreateDirectory(VideoDirectory);
        Directory.CreateDirectory(ImageDirectory);
    }

    public static string PathOf(string url, bool isVideo) =>
        System.IO.Path.Combine(isVideo ? VideoDirectory : ImageDirectory, Hash(url) + (isVideo ? ".mp4" : ".png"));

    /// <summary>Keeps the bytes under the link's name; false when the data folder cannot be written.</summary>
    public static bool Save(string url, bool isVideo, byte[] bytes)
    {
        if (!DataDirectory.CanSave) return false;
        MakeFolders();
        File.WriteAllBytes(PathOf(url, isVideo), bytes);
        return true;
    }

    /// <summary>The 32-bit FNV-1a hash of the link's UTF-16 text, the same on every run and machine.</summary>
    public static uint Hash(string url)
    {
        uint hash = 2166136261;
        foreach (char c in url)
        {
            hash ^= c;
            hash *= 16777619;
        }
        return hash;
    }
}
