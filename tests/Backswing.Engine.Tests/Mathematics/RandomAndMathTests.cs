/*
 * Checks the ranges, repeatability and balance of GameRandom, and the edge cases of the Mathf
 * helpers. The seeds are fixed, so the statistical tests give the same result on each run.
 */
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Engine.Tests.Mathematics;

public class RandomAndMathTests
{
    [Fact]
    public void FloatRange_TakesBothEnds_IntRangeNeverTheTop()
    {
        var random = new GameRandom(7);
        var sawMin = false;
        var sawMax = false;
        var ints = new HashSet<int>();
        // Stops as soon as both ends have turned up; the large limit is there because hitting one
        // exact float is rare.
        for (var i = 0; i < 20_000_000 && !(sawMin && sawMax); i++)
        {
            var f = random.Range(2f, 3f);
            Assert.InRange(f, 2f, 3f);
            sawMin |= f == 2f;
            sawMax |= f == 3f;
        }
        for (var i = 0; i < 10_000; i++) ints.Add(random.Range(0, 3));
        Assert.True(sawMin && sawMax, "both ends of a float range must be reachable");
        // The top bound 3 must be missing, while each value below it turns up in 10,000 draws.
        Assert.Equal([0, 1, 2], ints.Order());
        // Equal bounds return that bound, for integers and floats alike.
        Assert.Equal(5, random.Range(5, 5));
        for (var i = 0; i < 1000; i++)
        {
            Assert.Equal(5f, random.Range(5f, 5f));
            Assert.InRange(random.Range(0.1f, 0.7f), 0.1f, 0.7f);
        }
    }

    [Fact]
    public void SameSeed_SameSequence_DifferentSeed_Different()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        var c = new GameRandom(43);
        // The array fixes the draws of the first generator; a lazy query would draw new numbers
        // when compared a second time.
        var sa = Enumerable.Range(0, 50).Select(_ => a.NextUInt()).ToArray();
        Assert.Equal(sa, Enumerable.Range(0, 50).Select(_ => b.NextUInt()));
        Assert.NotEqual(sa, Enumerable.Range(0, 50).Select(_ => c.NextUInt()));
    }

    [Fact]
    public void Sign_IsMinusOneOrOne_AboutEvenly()
    {
        var random = new GameRandom(3);
        var signs = Enumerable.Range(0, 10_000).Select(_ => random.Sign()).ToArray();
        Assert.All(signs, s => Assert.True(s is -1f or 1f));
        Assert.InRange(signs.Count(s => s > 0), 4_500, 5_500);
    }

    [Theory]
    [InlineData(0f, 10f, -1f, 0f)]
    [InlineData(0f, 10f, 0.25f, 2.5f)]
    [InlineData(0f, 10f, 3f, 10f)]
    public void Lerp_ClampsItsFraction(float a, float b, float t, float expected) => Assert.Equal(expected, Mathf.Lerp(a, b, t), 5);

    [Fact]
    public void NormalisingATinyVector_GivesZero_ClampMagnitudeKeepsDirection()
    {
        // A vector this short counts as having no direction and gives zero instead of a unit
        // vector.
        Assert.Equal(Vector3.Zero, Mathf.Normalized(new Vector3(1e-6f, 0, 0)));
        Assert.Equal(1f, Mathf.Normalized(new Vector3(0, 3, 4)).Length(), 5);
        // The length is 50, so clamping to 10 scales by 0.2 to (0, 6, 8). The vector after it is
        // shorter than the limit and comes back unchanged.
        var clamped = Mathf.ClampMagnitude(new Vector3(0, 30, 40), 10);
        Assert.Equal(new Vector3(0, 6, 8), clamped);
        Assert.Equal(new Vector3(1, 1, 0), Mathf.ClampMagnitude(new Vector3(1, 1, 0), 10));
    }
}
