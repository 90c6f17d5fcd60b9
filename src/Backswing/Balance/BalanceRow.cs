using System.Globalization;

namespace Backswing;

/// <summary>
/// One level played by one bot on one seed: whether it was passed within the time the report
/// allows (retries after a lost run included), whether without losing a run (clean), how many runs
/// were lost, the simulated seconds it took, and how it played (balls counts those launched at the boy, bombs and volleys' balls included).
/// </summary>
internal sealed record BalanceRow(int Level, int Seed, string Policy, bool Passed, bool Clean, int Deaths, double Seconds, int Hits, int PerfectHits, int BoyHits, int Balls)
{
    public const string CsvHeader = "level,seed,policy,passed,clean,deaths,seconds,hits,perfect_share,boy_hits,balls";

    public double PerfectShare => Hits > 0 ? (double)PerfectHits / Hits : 0.0;

    public string ToCsv() => string.Create(CultureInfo.InvariantCulture,
        $"{Level},{Seed},{Policy},{(Passed ? 1 : 0)},{(Clean ? 1 : 0)},{Deaths},{Seconds:0.0},{Hits},{PerfectShare:0.000},{BoyHits},{Balls}");
}
