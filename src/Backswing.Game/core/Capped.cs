namespace Backswing.Game.Core;

/// <summary>
/// Sums and products of the record's counts that stop at the largest a saved whole number holds:
/// one past it would wrap to a negative level or score, which the next launch refuses and resets.
/// </summary>
public static class Capped
{
    public static int Add(int a, int b) => Clamp((long)a + b);

    public static int Product(params ReadOnlySpan<int> factors)
    {
        long product = 1;
        foreach (var f in factors)
        {
            product *= f;
            // Past the cap it stays past: no count here is negative, so the sign cannot turn back.
            if (product > int.MaxValue || product < int.MinValue) return Clamp(product);
        }
        return Clamp(product);
    }

    static int Clamp(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
