using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Backswing;

/// <summary>
/// The designer's balance report: plays every level x seed x bot on all cores, each from a fresh
/// record at its level, with a progress line while it runs, then writes balance.csv (one row a
/// play), balance.png (the pass rate per bot against the level) and prints the pass and clean
/// rates per band of levels.
/// </summary>
internal static class BalanceReport
{
    public const string CsvName = "balance.csv";
    public const string ChartName = "balance.png";

    public static int Run(BalanceOptions options, TextWriter stdout, TextWriter stderr)
    {
        var (first, last) = options.Levels!.Value;
        var folder = options.Out!;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine($"backswing: cannot make the report folder {folder}: {e.Message}");
            return Program.ExitFailed;
        }
        var jobs = Jobs(first, last, options.Seeds, options.Policies);
        var start = Stopwatch.GetTimestamp();
        var rows = PlayAll(jobs, stderr);
        var wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
        if (!TryWrite(folder, rows, options.Policies, stderr)) return Program.ExitFailed;
        stdout.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"balance: {rows.Count} plays of levels {first}-{last} x {options.Seeds} seeds x {options.Policies.Count} bots in {wall:0} s on {Environment.ProcessorCount} cores"));
        stdout.Write(BalanceBands.Table(rows, options.Policies));
        stdout.Write(BalanceBands.Walls(rows, options.Policies));
        stdout.WriteLine($"wrote {Path.Combine(folder, CsvName)} and {Path.Combine(folder, ChartName)}");
        return Program.ExitOk;
    }

    /// <summary>The long plays first, so the cores are not left waiting on one at the end: high levels, the bots that play.</summary>
    static List<(int Level, int Seed, BotPolicy Policy)> Jobs(int first, int last, int seeds, IReadOnlyList<BotPolicy> policies)
    {
        var jobs = new List<(int, int, BotPolicy)>();
        for (var level = last; level >= first; level--)
            foreach (var policy in policies)
                for (var seed = 1; seed <= seeds; seed++)
                    jobs.Add((level, seed, policy));
        return jobs;
    }

    /// <summary>Plays the jobs on all cores, with a progress line each second when a writer is given; the rows come back in level, bot, seed order.</summary>
    internal static List<BalanceRow> PlayAll(IReadOnlyList<(int Level, int Seed, BotPolicy Policy)> jobs, TextWriter? progress)
    {
        var start = Stopwatch.GetTimestamp();
        var rows = new ConcurrentBag<BalanceRow>();
        var done = 0;
        var parallel = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        using var ticker = progress == null ? null : new Timer(_ => Progress(progress, Volatile.Read(ref done), jobs.Count, start), null, 1000, 1000);
        Parallel.ForEach(jobs, parallel, job =>
        {
            rows.Add(BalancePlay.Play(job.Level, job.Seed, job.Policy));
            Interlocked.Increment(ref done);
        });
        if (progress != null)
        {
            Progress(progress, jobs.Count, jobs.Count, start);
            progress.WriteLine();
        }
        return [.. rows.OrderBy(r => r.Level).ThenBy(r => r.Policy, StringComparer.Ordinal).ThenBy(r => r.Seed)];
    }

    static void Progress(TextWriter progress, int done, int total, long start)
    {
        var seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        var left = done > 0 ? seconds / done * (total - done) : 0.0;
        lock (progress)
            progress.Write(string.Create(CultureInfo.InvariantCulture, $"\rbalance: {done}/{total} plays, {seconds:0} s, about {left:0} s left   "));
    }

    static bool TryWrite(string folder, List<BalanceRow> rows, IReadOnlyList<BotPolicy> policies, TextWriter stderr)
    {
        try
        {
            File.WriteAllLines(Path.Combine(folder, CsvName), [BalanceRow.CsvHeader, .. rows.Select(r => r.ToCsv())]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine($"backswing: cannot write the report to {folder}: {e.Message}");
            return false;
        }
        return TryDrawChart(folder, rows, policies, stderr);
    }

    static bool TryDrawChart(string folder, List<BalanceRow> rows, IReadOnlyList<BotPolicy> policies, TextWriter stderr)
    {
        try
        {
            BalanceChart.Save(Path.Combine(folder, ChartName), rows, policies);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine($"backswing: cannot write the chart to {folder}: {e.Message}");
            return false;
        }
        catch (Exception e) when (e is DllNotFoundException or TypeInitializationException)
        {
            // A release leaves the chart library out: the table is all a player's copy can give.
            stderr.WriteLine($"backswing: the table is in {Path.Combine(folder, CsvName)}, but this copy of the game cannot draw the chart (its drawing library is left out of releases); run the report from a developer build for {ChartName}");
            return false;
        }
    }
}
