using System.IO;

namespace App.Tests.Support;

/// <summary>
/// Runs a test scene of the game for some frames of fixed length, with the mouse acting on it
/// meanwhile, and keeps its last frame and everything it logged. The fixed step makes a frame
/// count the same moment of the scene on a busy machine too.
/// </summary>
public static class SceneShot
{
    public static (PngImage Image, AppProcess.Result Result) Run(string scene, int frames, Action? whileRunning)
    {
        AppProcess.RequireDisplay();
        string path = Path.Combine(Path.GetTempPath(), $"{scene}-{Guid.NewGuid():N}.png");
        try
        {
            var result = AppProcess.Run(new Dictionary<string, string?>(), whileRunning,
                "--scene", scene, "--frames", frames.ToString(), "--screenshot", path, "--fixed-step");
            Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Output}\n{result.Errors}");
            Assert.True(File.Exists(path), "no screenshot written");
            return (PngImage.Load(path), result);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
