namespace Backswing.Engine;

/// <summary>
/// The one seedable random source of the game (xoshiro128**): the same seed gives the same
/// numbers in every process. Float ranges may take both ends; int ranges never take the top.
/// </summary>
public sealed class GameRandom
{
    uint s0, s1, s2, s3;

    public GameRandom(int seed) => Reseed(seed);

    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        // SplitMix32 spreads the seed over the four words so nearby seeds differ at once.
        var x = unchecked((uint)seed);
        s0 = SplitMix(ref x);
        s1 = SplitMix(ref x);
        s2 = SplitMix(ref x);
        s3 = SplitMix(ref x);
        if ((s0 | s1 | s2 | s3) == 0) s0 = 1;
    }

    public uint NextUInt()
    {
        var result = RotateLeft(s1 * 5, 7) * 9;
        var t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = RotateLeft(s3, 11);
        return result;
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value() => (NextUInt() >> 8) / 16777215f;

    /// <summary>A float in [min, max], both ends possible.</summary>
    public float Range(float min, float max)
    {
        var t = Value();
        var value = min * (1f - t) + max * t;
        // Rounding in the blend can step a hair outside the range; the ends themselves stay reachable.
        var low = MathF.Min(min, max);
        var high = MathF.Max(min, max);
        return value < low ? low : value > high ? high : value;
    }

    /// <summary>An int in [min, max): max itself never comes; an empty range gives min.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        var span = (ulong)((long)max - min);
        return (int)(min + (long)(NextUInt() * span >> 32));
    }

    /// <summary>-1 when a float in [0, 1] is at most 0.5, else +1.</summary>
    public float Sign() => Value() <= 0.5f ? -1f : 1f;

    static uint SplitMix(ref uint x)
    {
        unchecked
        {
            x += 0x9E3779B9;
            var z = x;
            z = (z ^ (z >> 16)) * 0x85EBCA6B;
            z = (z ^ (z >> 13)) * 0xC2B2AE35;
            return z ^ (z >> 16);
        }
    }

    static uint RotateLeft(uint x, int k) => (x << k) | (x >> (32 - k));
}
