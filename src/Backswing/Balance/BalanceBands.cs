using System.Globalization;
using System.Text;

namespace Backswing;

/// <summary>The bands of levels the curve is judged on, and each bot's pass and clean rates in them.</summary>
internal static class BalanceBands
{
    public static readonly (int First, int Last)[] Bands = [(1, 5), (6, 15), (16, 25), (26, 40), (41, 100)];

    /// <summary>The share of plays in the levels given that pass (or pass clean); null when none was played there.</summary>
    public static double? Rate(IEnumerable<BalanceRow> rows, string policy, int first, int last, bool clean)
    {
        var played = rows.Where(r => r.Policy == policy && r.Level >= first && r.Level <= last).ToList();
        if (played.Count == 0) return null;
        return played.Count(r => clean ? r.Clean : r.Passed) / (double)played.Count;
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
