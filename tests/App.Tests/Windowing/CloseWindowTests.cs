using System.Diagnostics;
using System.IO;
using System.Threading;
using App.Tests.Support;
using Content;

namespace App.Tests.Windowing;

/// <summary>
/// A close request from the window manager ends the game at once on whatever screen is up,
/// with the preferences written on the way out; it is sent once, so one missed request fails.
/// </summary>
public sealed class CloseWindowTests
{
    static readonly TimeSpan Settle = TimeSpan.FromSeconds(3);
    static readonly TimeSpan AtOnce = TimeSpan.FromSeconds(3);

    // No scene named: the boot screen, then the stretch of a first launch. The input probe's frames
    // cost next to nothing, so the request arrives while the frame pacer waits: three runs of it.
    [Theory]
    [InlineData(TestInputProbeScene.Name, 1)]
    [InlineData(TestInputProbeScene.Name, 1.3)]
    [InlineData(TestInputProbeScene.Name, 1.7)]
    [InlineData("", 0.5)]
    [InlineData("", 3)]
    [InlineData(TestAdScene.Name, 1)]
    [InlineData(TestKitchenBakeScene.Name, 4)]
    [InlineData(TestReturningCookScene.Name, 2)]
    public void A_close_request_saves_and_quits_at_once(string scene, double secondsIn)
    {
        AppProcess.RequireDisplay();
        string dataHome = Directory.CreateTempSubdirectory("pizza-close-").FullName;
        try
        {
            string prefs = Path.Combine(dataHome, App.WindowGame.DataFolderName, Engine.Prefs.FileName);
            DateTime sent = default;
            var closing = new Stopwatch();
            string[] arguments = scene == "" ? [] : ["--scene", scene];
            var result = AppProcess.RunIn(dataHome, new Dictionary<string, string?>(), () =>
            {
                string window = GameWindow.Find();
                Thread.Sleep(Settle + TimeSpan.FromSeconds(secondsIn));
                sent = DateTime.UtcNow;
                closing.Start();
                CloseRequest.Send(window);
            }, Settle * 2 + TimeSpan.FromSeconds(secondsIn) + AtOnce + TimeSpan.FromSeconds(20), arguments);
            closing.Stop();
            Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Output}\n{result.Errors}");
            Assert.True(closing.Elapsed < AtOnce, $"the game took {closing.Elapsed.TotalSeconds:0.0} s to close");
            Assert.True(File.Exists(prefs), "no preferences written");
            Assert.True(File.GetLastWriteTimeUtc(prefs) >= sent.AddSeconds(-0.5), "the preferences were not written on the way out");
            Assert.DoesNotContain("[exception]", result.Output + result.Errors);
        }
        finally
        {
            Directory.Delete(dataHome, recursive: true);
        }
    }
}
