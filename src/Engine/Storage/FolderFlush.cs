using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Flushes a folder's entries to disk, so a file renamed into it survives a power loss. Only Linux
/// offers it through a folder handle; elsewhere, and on file systems that refuse it, the rename
/// stands as written and this does nothing.
/// </summary>
static class FolderFlush
{
    const int ReadOnly = 0;

    public static void Flush(string folder)
    {
        if (!OperatingSystem.IsLinux()) return;
        int handle = open(folder, ReadOnly);
        if (handle < 0) return;
        fsync(handle);
        close(handle);
    }

    [DllImport("libc.so.6", SetLastError = true)] static extern int open(string path, int flags);
    [DllImport("libc.so.6", SetLastError = true)] static extern int fsync(int handle);
    [DllImport("libc.so.6")] static extern int close(int handle);
}
