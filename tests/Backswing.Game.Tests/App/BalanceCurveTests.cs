using Backswing;

namespace Backswing.Game.Tests.App;

/// <summary>
/// The difficulty curve's shape, on a small fixed sample of the balance report (an early and a
/// late level, three seeds, every bot): nobody passes by standing still, the aiming bot passes
/// everything, a blind sweep gets through the early level clean but not the late one, and the
/// human bots pass the early level clean; late, the weaker one loses runs where it lost none
/// early, and more of them than the better one, who still passes.
/// </summary>
public sealed class BalanceCurveTests
{
    const int Early = 4;
    const int Late = 60;
    static readonly int[] Seeds = [1, 2, 3];

    [Fact]
    public void TheCurve_KeepsItsShape()
    {
        var jobs = (from level in new[] { Early, Late }
                    from policy in BalanceOptions.DefaultPolicies
                    from seed in Seeds
                    select (level, seed, policy)).ToList();
        var rows = BalanceReport.PlayAll(jobs, progress: null);
        int Count(string policy, int level, Func<BalanceRow, bool> test) => rows.Count(r => r.Policy == policy && r.Level == level && test(r));

        Assert.Equal(0, rows.Count(r => r.Policy == "idle" && r.Passed));
        Assert.All(rows.Where(r => r.Policy == "aim"), r => Assert.True(r.Passed, $"the aiming bot did not pass level {r.Level} (seed {r.Seed})"));
        Assert.True(Count("sweep", Early, r => r.Clean) >= 2, $"a blind sweep passed level {Early} clean only {Count("sweep", Early, r => r.Clean)} times in 3");
        Assert.True(Count("sweep", Late, r => r.Clean) <= 1, $"a blind sweep passed level {Late} clean {Count("sweep", Late, r => r.Clean)} times in 3");
        Assert.Equal(3, Count("human:0.3", Early, r => r.Clean));
        Assert.Equal(3, Count("human:0.7", Early, r => r.Clean));
        Assert.True(Count("human:0.3", Late, r => r.Clean) <= 1, $"the weaker human passed level {Late} clean {Count("human:0.3", Late, r => r.Clean)} times in 3");
        int Deaths(string policy) => rows.Where(r => r.Policy == policy && r.Level == Late).Sum(r => r.Deaths);
        Assert.True(Deaths("human:0.3") > Deaths("human:0.7"), $"on level {Late} the weaker human lost {Deaths("human:0.3")} runs, the better {Deaths("human:0.7")}");
        Assert.True(Count("human:0.7", Late, r => r.Passed) >= 2, $"the better human passed level {Late} only {Count("human:0.7", Late, r => r.Passed)} times in 3");
    }

    /// <summary>
    /// Plays where the aiming bot once lost a run: on level 18 it stood in a run of balls to meet
    /// the later ones and took the first on the body; on level 26, with the big bat, it judged a
    /// ball flying aslant by where it crossed the bat's reach, wide of the boy, while it passed
    /// through his middle.
    /// </summary>
    [Theory]
    [InlineData(18, 3)]
    [InlineData(26, 3)]
    public void TheAimingBot_LosesNoRun_WhereItOnceTookBallsOnTheBody(int level, int seed)
    {
        var policy = BalanceOptions.DefaultPolicies.Single(p => p.Name == "aim");
        var row = BalanceReport.PlayAll([(level, seed, policy)], progress: null).Single();

        Assert.True(row.Clean, $"the aiming bot lost {row.Deaths} runs on level {level} (seed {seed}), hit {row.BoyHits} times");
    }
}
