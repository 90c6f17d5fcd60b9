using System.Globalization;

namespace Backswing;

/// <summary>What --balance asked for: the levels, the seeds per level, the bots, and where the report goes.</summary>
internal sealed record BalanceOptions
{
    public static readonly IReadOnlyList<BotPolicy> DefaultPolicies =
        [new(AutoplayMode.Idle), new(AutoplayMode.Sweep), new(AutoplayMode.Human, 0.3f), new(AutoplayMode.Human, 0.7f), new(AutoplayMode.Play)];

    /// <summary>The first and last level played; null until --balance names them.</summary>
    public (int First, int Last)? Levels { get; init; }

    public int Seeds { get; init; } = 3;

    public IReadOnlyList<BotPolicy> Policies { get; init; } = DefaultPolicies;

    public string? Out { get; init; }

    /// <summary>"N" plays levels 1 to N, "A-B" levels A to B.</summary>
    public static (int First, int Last) ParseLevels(string text)
    {
        var parts = text.Split('-');
        if (parts.Length == 1 && Level(parts[0]) is { } last) return (1, last);
        if (parts.Length == 2 && Level(parts[0]) is { } a && Level(parts[1]) is { } b && a <= b) return (a, b);
        throw new CommandLineException($"--balance needs N (levels 1 to N) or A-B with 1 <= A <= B <= {MaxLevel}, not '{Engine.Quote.Clip(text)}'");
    }

    public static IReadOnlyList<BotPolicy> ParsePolicies(string text)
    {
        var policies = new List<BotPolicy>();
        foreach (var word in text.Split(',', StringSplitOptions.TrimEntries))
        {
            var policy = BotPolicy.Parse(word, out var error) ?? throw new CommandLineException("--policies: " + error);
            if (!policies.Contains(policy)) policies.Add(policy);
        }
        return policies;
    }

    /// <summary>The highest level a record holds that the console also allows.</summary>
    const int MaxLevel = 99999;

    static int? Level(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n is >= 1 and <= MaxLevel ? n : null;
}
