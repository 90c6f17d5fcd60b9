namespace Backswing.Engine;

/// <summary>
/// A second-order filter section (the audio cookbook's forms), run in double precision so that
/// narrow resonances and low cutoffs stay stable. Used to shape clips and to weigh loudness.
/// </summary>
internal struct Biquad
{
    double b0, b1, b2, a1, a2;
    double x1, x2, y1, y2;

    Biquad(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        this.b0 = b0 / a0;
        this.b1 = b1 / a0;
        this.b2 = b2 / a0;
        this.a1 = a1 / a0;
        this.a2 = a2 / a0;
    }

    /// <summary>Passes a band around the centre at unit gain; a higher q narrows it (a ringing resonance).</summary>
    public static Biquad BandPass(double centreHz, double q, int sampleRate)
    {
        var (cos, alpha) = Angles(centreHz, q, sampleRate);
        return new Biquad(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public static Biquad HighPass(double cutoffHz, double q, int sampleRate)
    {
        var (cos, alpha) = Angles(cutoffHz, q, sampleRate);
        return new Biquad((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public static Biquad LowPass(double cutoffHz, double q, int sampleRate)
    {
        var (cos, alpha) = Angles(cutoffHz, q, sampleRate);
        return new Biquad((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Raises (or lowers) everything above the corner by gainDb.</summary>
    public static Biquad HighShelf(double cornerHz, double gainDb, double q, int sampleRate)
    {
        var a = Math.Pow(10, gainDb / 40);
        var (cos, alpha) = Angles(cornerHz, q, sampleRate);
        var root = 2 * Math.Sqrt(a) * alpha;
        return new Biquad(
            a * ((a + 1) + (a - 1) * cos + root),
            -2 * a * ((a - 1) + (a + 1) * cos),
            a * ((a + 1) + (a - 1) * cos - root),
            (a + 1) - (a - 1) * cos + root,
            2 * ((a - 1) - (a + 1) * cos),
            (a + 1) - (a - 1) * cos - root);
    }

    /// <summary>Moves a band-pass to a new centre, keeping what it holds of the sound, so a sweep glides without a seam.</summary>
    public void Retune(double centreHz, double q, int sampleRate)
    {
        var fresh = BandPass(centreHz, q, sampleRate);
        (b0, b1, b2, a1, a2) = (fresh.b0, fresh.b1, fresh.b2, fresh.a1, fresh.a2);
    }

    public double Next(double x)
    {
        var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }

    static (double Cos, double Alpha) Angles(double hz, double q, int sampleRate)
    {
        if (!(hz > 0) || !(hz < sampleRate / 2.0)) throw new ArgumentOutOfRangeException(nameof(hz), hz, $"a filter frequency must lie between 0 and {sampleRate / 2} Hz");
        if (!(q > 0)) throw new ArgumentOutOfRangeException(nameof(q), q, "a filter's q must be positive");
        var w = 2 * Math.PI * hz / sampleRate;
        return (Math.Cos(w), Math.Sin(w) / (2 * q));
    }
}
