using System.IO;
using static Raylib_cs.Raylib;

namespace Engine.RaylibBackend;

/// <summary>Writes the frame being drawn to a PNG file.</summary>
public static class Screenshot
{
    /// <summary>Call after the frame's drawing and before it is shown (EndDrawing): the back buffer then holds it.</summary>
    public static void Save(string path)
    {
        string full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        // Raylib batches drawing: send what is still queued, or the last draws miss the picture.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try
        {
            if (!ExportImage(image, full)) throw new IOException($"Could not write the screenshot {full}.");
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
