using System.Globalization;
using System.Text;

namespace Backswing;

/// <summary>The bands of levels the curve is judged on, each bot's pass and clean rates in them, and the check that no level is a wall.</summary>
internal static class BalanceBands
{
    public static readonly (int First, int Last)[] Bands = [(1, 5), (6, 15), (16, 25), (26, 40), (41, 100)];

    /// <summary>
    /// Levels on each side that the wall check pools: the five up to a level against the five
    /// after it, 25 plays a side at five seeds. A level's own rate moves in steps of one seed (20
    /// points at five), so a curve that falls steadily would show drops of 40 points level by
    /// level by chance alone; and a mean centred on each level would hide any wall, since a fall
    /// at one level moves it by only a fifth at each of five steps.
    /// </summary>
    public const int WallWindow = 5;

    /// <summary>A wall is a drop of more than this many points between neighbouring levels, on the pooled rates.</summary>
    public const double WallPoints = 25.0;

    /// <summary>The share of plays in the levels given that pass (or pass clean); null when none was played there.</summary>
    public static double? Rate(IEnumerable<BalanceRow> rows, string policy, int first, int last, bool clean)
    {
        var played = rows.Where(r => r.Policy == policy && r.Level >= first && r.Level <= last).ToList();
        if (played.Count == 0) return null;
        return played.Count(r => clean ? r.Clean : r.Passed) / (double)played.Count;
    }

    /// <summary>
    /// The largest fall of the pass rate (points, 0 to 100) from a level to the next one played,
    /// each side pooled over <paramref name="window"/> levels (the level and those before it,
    /// the next and those after it), and the level it falls from; null with fewer than two
    /// levels. A window of 1 compares the levels' own rates. Only steps with a full window on
    /// both sides count (unless the levels played are too few for one): at the ends of the range
    /// a side would pool only a level or two, and its rate would move by whole seeds again, the
    /// very noise the pooling is there to smooth.
    /// </summary>
    public static (double Points, int Level)? LargestDrop(IReadOnlyList<BalanceRow> rows, string policy, int window)
    {
        var levels = rows.Where(r => r.Policy == policy).Select(r => r.Level).Distinct().Order().ToArray();
        var full = levels.Length >= 2 * window;
        (double Points, int Level)? largest = null;
        for (var i = 0; i + 1 < levels.Length; i++)
        {
            if (full && (levels[i] - window + 1 < levels[0] || levels[i + 1] + window - 1 > levels[^1])) continue;
            var before = Rate(rows, policy, levels[i] - window + 1, levels[i], clean: false)!.Value;
            var after = Rate(rows, policy, levels[i + 1], levels[i + 1] + window - 1, clean: false)!.Value;
            var drop = (before - after) * 100.0;
            if (largest == null || drop > largest.Value.Points) largest = (drop, levels[i]);
        }
        return largest;
    }

    /// <summary>The wall check per human bot: the largest drop between neighbouring levels, level by level and pooled over five levels a side, which the target is judged on.</summary>
    public static string Walls(IReadOnlyList<BalanceRow> rows, IReadOnlyList<BotPolicy> policies)
    {
        var text = new StringBuilder();
        foreach (var policy in policies.Where(p => p.Mode == AutoplayMode.Human))
        {
            if (LargestDrop(rows, policy.Name, 1) is not { } own || LargestDrop(rows, policy.Name, WallWindow) is not { } pooled) continue;
            var verdict = pooled.Points <= WallPoints ? "no wall" : "a wall";
            text.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"walls, {policy.Name}: largest drop of the pass rate from a level to the next {own.Points:0} points (level {own.Level}); " +
                $"from the {WallWindow} levels up to a level to the {WallWindow} after it {pooled.Points:0} points (level {pooled.Level}): {verdict} (judged on the pooled rates, at most {WallPoints:0})"));
        }
        return text.ToString();
    }

    /// <summary>A markdown table: a row per bot, a column per band, "pass % / clean %".</summary>
    public static string Table(IReadOnlyList<BalanceRow> rows, IReadOnlyList<BotPolicy> policies)
    {
        var text = new StringBuilder();
        text.Append("| bot |");
        foreach (var (first, last) in Bands) text.Append(CultureInfo.InvariantCulture, $" {first}-{last} |");
        text.AppendLine().Append("|---|");
        foreach (var _ in Bands) text.Append("---|");
        text.AppendLine();
        foreach (var policy in policies)
        {
            text.Append(CultureInfo.InvariantCulture, $"| {policy.Name} |");
            foreach (var (first, last) in Bands) text.Append(' ').Append(Cell(rows, policy.Name, first, last)).Append(" |");
            text.AppendLine();
        }
        text.AppendLine("(pass % / clean %; pass: within five simulated minutes, retries included; clean: without a lost run)");
        return text.ToString();
    }

    static string Cell(IReadOnlyList<BalanceRow> rows, string policy, int first, int last) =>
        Rate(rows, policy, first, last, clean: false) is { } pass
            ? string.Create(CultureInfo.InvariantCulture, $"{pass * 100:0} / {Rate(rows, policy, first, last, clean: true)!.Value * 100:0}")
            : "-";
}
