using ScottPlot;

namespace Backswing;

/// <summary>
/// The report's picture: for each bot the share of plays that passed against the level (a bold
/// line over five neighbouring levels, so the curve's shape shows through the few seeds, with the
/// levels' own rates as faint dots under it), and dashed in the same colour the share passed clean.
/// </summary>
internal static class BalanceChart
{
    const int Width = 1400;
    const int Height = 800;
    const int Smoothing = 2;

    static readonly Color[] Colors =
    [
        Color.FromHex("#9E9E9E"), Color.FromHex("#E6550D"), Color.FromHex("#3182BD"),
        Color.FromHex("#31A354"), Color.FromHex("#756BB1"), Color.FromHex("#D6616B"),
    ];

    public static void Save(string path, IReadOnlyList<BalanceRow> rows, IReadOnlyList<BotPolicy> policies)
    {
        var plot = new Plot();
        for (var i = 0; i < policies.Count; i++) AddPolicy(plot, rows, policies[i].Name, Colors[i % Colors.Length]);
        plot.Title("Passed (bold) and passed without a lost run (dashed) per bot, by level; lines: mean over 5 neighbouring levels");
        plot.XLabel("level");
        plot.YLabel("plays passed within five simulated minutes, %");
        plot.Axes.SetLimitsY(-3, 103);
        plot.Legend.Alignment = Alignment.UpperRight;
        plot.ShowLegend();
        plot.SavePng(path, Width, Height);
    }

    static void AddPolicy(Plot plot, IReadOnlyList<BalanceRow> rows, string policy, Color color)
    {
        var levels = rows.Where(r => r.Policy == policy).Select(r => r.Level).Distinct().Order().ToArray();
        if (levels.Length == 0) return;
        var xs = levels.Select(l => (double)l).ToArray();
        var dots = plot.Add.ScatterPoints(xs, levels.Select(l => Percent(rows, policy, l, l, clean: false)).ToArray());
        dots.Color = color.WithAlpha(0.35);
        dots.MarkerSize = 4;
        var line = plot.Add.ScatterLine(xs, levels.Select(l => Percent(rows, policy, l - Smoothing, l + Smoothing, clean: false)).ToArray());
        line.Color = color;
        line.LineWidth = 3;
        line.LegendText = policy;
        var clean = plot.Add.ScatterLine(xs, levels.Select(l => Percent(rows, policy, l - Smoothing, l + Smoothing, clean: true)).ToArray());
        clean.Color = color;
        clean.LineWidth = 1.5f;
        clean.LinePattern = LinePattern.Dashed;
    }

    static double Percent(IReadOnlyList<BalanceRow> rows, string policy, int first, int last, bool clean) =>
        (BalanceBands.Rate(rows, policy, first, last, clean) ?? 0.0) * 100.0;
}
