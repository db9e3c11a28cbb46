/*
 * Exercises the life of an EngineHost: starting clean, stepping frames, restarting, quitting and
 * being disposed. Time, Screen, Application and Random are static, so what one test writes would
 * reach the next unless a host resets it as it starts and as it ends. The tests therefore dirty
 * that state on purpose, then look at it through a new host or after a dispose.
 */
using System.IO;

namespace Engine.Tests.Hosting;

public class EngineHostTests
{
    [Fact]
    public void A_new_host_starts_from_clean_engine_state()
    {
        using (var first = new EngineHost())
        {
            Time.timeScale = 0f;
            Screen.width = 10;
            new GameObject("left over");
            first.Step(3);
        }
        using var host = new EngineHost();
        Assert.Equal((1f, 0, 1080, 1920), (Time.timeScale, Time.frameCount, Screen.width, Screen.height));
        Assert.True(GameObject.Find("left over") == null);
        Assert.Equal(60, Application.targetFrameRate);
    }

    /// <summary>
    /// Static because AddedReset is, and the registration outlives a single host; compare it with
    /// an earlier reading, not with zero.
    /// </summary>
    static int addedResets;
    static float timeScaleSeenByReset;

    static void AddedReset()
    {
        addedResets++;
        timeScaleSeenByReset = Time.timeScale;
    }

    [Fact]
    public void An_added_reset_runs_once_after_the_engines_own_as_a_host_starts_and_as_it_ends()
    {
        EngineState.AddReset(AddedReset);
        EngineState.AddReset(AddedReset);
        // Read after both registrations, so the differences below count just the runs caused by
        // the host. Registering the same method twice must still give one run per reset: before +
        // 1 inside the host, before + 2 after it.
        int before = addedResets;
        // A dirty value: the added reset can see 1 only if the engine's own reset ran before it.
        Time.timeScale = 0f;

        using (new EngineHost())
        {
            Assert.Equal((before + 1, 1f), (addedResets, timeScaleSeenByReset));
            Time.timeScale = 0f;
        }
        Assert.Equal((before + 2, 1f), (addedResets, timeScaleSeenByReset));
    }

    [Fact]
    public void The_same_seed_gives_the_same_random_numbers()
    {
        float first, second;
        using (new EngineHost(seed: 7)) first = Random.value;
        using (new EngineHost(seed: 7)) second = Random.value;
        Assert.Equal(first, second);
    }

    [Fact]
    public void Restart_keeps_the_data_directory_and_runs_the_setup_again()
    {
        int setups = 0;
        // No using here, because Restart ends this host and hands its data folder to the next. The
        // setup runs once in the constructor and once in Restart, hence 2.
        var host = new EngineHost(setup: () => setups++);
        string folder = Application.persistentDataPath;
        File.WriteAllText(Path.Combine(folder, "save.json"), "{}");
        bool flushed = false;
        Application.quitting += () => flushed = true;

        using var restarted = host.Restart();

        Assert.True(flushed);
        Assert.Equal(2, setups);
        Assert.Equal(folder, Application.persistentDataPath);
        Assert.True(File.Exists(Path.Combine(folder, "save.json")));
        // Disposed by hand so the folder's removal can be checked; the using disposes again at the
        // end of the scope, so Dispose must accept a second call.
        restarted.Dispose();
        Assert.False(Directory.Exists(folder));
    }

    [Theory]
    [InlineData(10, 1f, true)]
    [InlineData(120, 1f, false)]
    public void RunUntil_steps_until_the_condition_or_the_timeout(int framesNeeded, float timeout, bool expected)
    {
        using var host = new EngineHost();
        Assert.Equal(expected, host.RunUntil(() => Time.frameCount >= framesNeeded, timeout));
        // A timeout of 1 second is 60 frames at the default rate, so needing 120 frames stops at
        // 60 with false, while needing 10 stops at frame 10 with true.
        Assert.Equal(expected ? framesNeeded : 60, Time.frameCount);
    }

    [Fact]
    public void Quit_raises_quitting_before_the_request_is_seen()
    {
        using var host = new EngineHost();
        // Starts as true so that the test also fails if the handler never runs.
        bool requestedDuringEvent = true;
        Application.quitting += () => requestedDuringEvent = Application.quitRequested;
        Application.Quit();
        Assert.False(requestedDuringEvent);
        Assert.True(Application.quitRequested);
    }
}
