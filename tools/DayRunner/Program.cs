using System.Diagnostics;
using System.Globalization;
using Content;
using Kestrix.User;
using Pizza;
using Platform.Desktop;

namespace DayRunner;

/// <summary>
/// Plays whole days of the real kitchen headless, from the boot screen on, with seeded random
/// choices (see <see cref="Autoplayer"/>), on a fresh data folder that is removed at the end. It
/// prints the days played, the time per day (wall clock and game frames) and the managed memory
/// after a full collection at the end of the first, the tenth and the last day; then the pizzas
/// served, the coins, the special customers met and the errors logged.
/// <c>--minutes M</c> (default 10) or <c>--days N</c> ends the run; <c>--seed S</c> (default 1).
/// Exits 1 when a day does not end within <see cref="DayFrameLimit"/> frames, showing where play stood.
/// </summary>
public static class Program
{
    // Twenty minutes of game time: a long day takes about five.
    const int DayFrameLimit = 20 * 60 * 60;

    public static int Main(string[] args)
    {
        double minutes = 10;
        int days = 0, seed = 1;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--minutes": minutes = double.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                case "--days": days = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                case "--seed": seed = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                default:
                    Console.Error.WriteLine($"Unknown argument {args[i]}; use --minutes M, --days N and --seed S.");
                    return 2;
            }
        }
        if (args.Length % 2 == 1)
        {
            Console.Error.WriteLine($"{args[^1]} needs a value.");
            return 2;
        }

        var choices = new System.Random(seed);
        using var host = new EngineHost(seed, () =>
        {
            NativePlatform.Install(new DesktopActivity(new CoinFlipAds(choices)));
            SceneCatalog.Register();
        });
        var player = new Autoplayer(host, choices);
        StartupInitializer.Run();
        host.LoadScene(BootScene.Name);

        var clock = Stopwatch.StartNew();
        var budget = TimeSpan.FromMinutes(minutes);
        var memory = new List<(int Day, long Bytes)>();
        int played = 0, dayFrames = 0, lastDate = -1;
        long totalFrames = 0, errors = 0;
        var errorTexts = new SortedSet<string>(StringComparer.Ordinal);
        var specials = new SortedDictionary<HappeningEvent, int>();
        // A day has at most one special customer; a reference to it would keep its objects alive.
        int specialDate = -1;
        double slowestDay = 0, dayStart = 0;
        while (days > 0 ? played < days : clock.Elapsed < budget)
        {
            player.Act();
            host.Step();
            dayFrames++;
            totalFrames++;
            var stage = Object.FindObjectOfType<ThisStageManager>();
            if (!stage) continue;
            int date = stage!.CurrentDateData.currentDate;
            if (stage.CurrentVisitor is HappeningVisitor && specialDate != date)
            {
                specialDate = date;
                var kind = stage.CurrentLevelInfo!.happeningEvent;
                specials[kind] = specials.GetValueOrDefault(kind) + 1;
            }
            if (lastDate < 0) lastDate = date;
            if (date != lastDate)
            {
                played++;
                lastDate = date;
                double seconds = clock.Elapsed.TotalSeconds - dayStart;
                slowestDay = Math.Max(slowestDay, seconds);
                dayStart = clock.Elapsed.TotalSeconds;
                dayFrames = 0;
                // The host keeps every line; a day's lines are only needed while it lasts.
                errors += host.Errors.Count;
                errorTexts.UnionWith(host.Errors);
                host.Errors.Clear();
                host.Logs.Clear();
                if (played == 1 || played == 10) memory.Add((played, GC.GetTotalMemory(forceFullCollection: true)));
            }
            if (dayFrames > DayFrameLimit)
            {
                Console.Error.WriteLine($"Day {date} did not end within {DayFrameLimit} frames; last log lines:");
                foreach (string line in host.Logs.GetRange(Math.Max(0, host.Logs.Count - 20), Math.Min(20, host.Logs.Count))) Console.Error.WriteLine("  " + line);
                return 1;
            }
        }
        memory.Add((played, GC.GetTotalMemory(forceFullCollection: true)));

        double wall = clock.Elapsed.TotalSeconds;
        Console.WriteLine($"days played: {played} (seed {seed}, {wall:F0} s)");
        if (played > 0)
            Console.WriteLine($"time per day: {wall / played:F2} s wall clock on average, slowest {slowestDay:F2} s; {(double)totalFrames / played:F0} frames ({totalFrames / (double)played / 60:F0} s of game time)");
        foreach (var (day, bytes) in memory)
            Console.WriteLine($"managed memory after day {day}: {bytes / 1048576.0:F1} MiB");
        var served = Object.FindObjectOfType<Dravon.LevelManager>();
        var wallet = Object.FindObjectOfType<Dravon.MoneyManager>();
        if (served && wallet) Console.WriteLine($"pizzas served: {served!.CurrentLevel}, coins: {wallet!.CurrentAmount}");
        Console.WriteLine("special customers met: " + string.Join(", ", Array.ConvertAll([.. specials], pair => $"{pair.Key} {pair.Value}")));
        errorTexts.UnionWith(host.Errors);
        Console.WriteLine($"errors logged: {errors + host.Errors.Count}");
        foreach (string text in errorTexts) Console.WriteLine("  " + text);
        return 0;
    }
}
