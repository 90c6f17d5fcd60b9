namespace Backswing.Engine;

/// <summary>
/// A recording against the mix it should hold: the offset found once (from the loudness of 10 ms
/// stretches, then to the sample), then in every second with sound the best offset near it and
/// the correlation there. They agree when every such second correlates at 0.99 or better, at
/// an offset that moves by no more than two samples, and no 10 ms stretch of sound in the mix
/// is missing from the recording (a drop-out). The mix's last tenth of a second is left out:
/// what the game hands the device as it closes need not reach the server.
/// </summary>
public static class RecordingMatch
{

    public static RecordingMatchResult Compare(float[] recorded, float[] mix, int rate)
    {
        var block = rate / 100;
        var coarse = CoarseLag(Envelope(recorded, block), Envelope(mix, block), rate / block * 10) * block;
        var offset = BestLag(recorded, mix, coarse - 2 * block, coarse + 2 * block, LoudestSecond(mix, rate), rate);
        var lines = new List<string>();
        var offsets = new List<int>();
        var worst = 1.0;
        var seconds = 0;
        for (var start = 0; start + rate <= mix.Length; start += rate)
        {
            if (Rms(mix, start, rate) < 1e-3 || start + offset < 0 || start + offset + rate + 64 > recorded.Length) continue;
            var local = BestLag(recorded, mix, offset - 64, offset + 64, start, rate);
            var r = Correlation(recorded, mix, local, start, rate);
            offsets.Add(local);
            worst = Math.Min(worst, r);
            seconds++;
            lines.Add($"  second {start / rate,3}: offset {local,7} samples, correlation {r:F4}");
        }
        var dropouts = Dropouts(recorded, mix.AsSpan(0, Math.Max(0, mix.Length - rate / 10)).ToArray(), offset, block);
        var drift = offsets.Count == 0 ? 0 : offsets.Max() - offsets.Min();
        var agrees = seconds >= 5 && worst >= 0.99 && drift <= 2 && dropouts.Count == 0;
        lines.Insert(0, $"{(agrees ? "PASS" : "FAIL")}: recording {recorded.Length / (float)rate:F1} s, mix {mix.Length / (float)rate:F1} s, offset {offset} samples ({offset * 1000.0 / rate:F1} ms), " +
            $"{seconds} seconds with sound compared, worst correlation {worst:F4}, offset moved by {drift} samples, {dropouts.Count} drop-outs of 10 ms" +
            (dropouts.Count > 0 ? $" (at {string.Join(", ", dropouts.Take(8).Select(t => $"{t:F2} s"))})" : ""));
        return new RecordingMatchResult(agrees, string.Join('\n', lines));
    }

    static float[] Envelope(float[] s, int block)
    {
        var e = new float[s.Length / block];
        for (var b = 0; b < e.Length; b++) e[b] = (float)Rms(s, b * block, block);
        return e;
    }

    /// <summary>The lag (in blocks, recording minus mix) at which the two envelopes line up best, within the window.</summary>
    static int CoarseLag(float[] recorded, float[] mix, int window)
    {
        var best = (Lag: 0, Score: double.MinValue);
        for (var lag = -window; lag <= recorded.Length; lag++)
        {
            double score = 0;
            var n = 0;
            for (var i = Math.Max(0, -lag); i < mix.Length && i + lag < recorded.Length; i++, n++) score += recorded[i + lag] * mix[i];
            if (n > 100 && score > best.Score) best = (lag, score);
            if (lag > window && n < mix.Length / 2) break;
        }
        return best.Lag;
    }

    static int BestLag(float[] recorded, float[] mix, int from, int to, int start, int length)
    {
        var best = (Lag: from, R: double.MinValue);
        for (var lag = from; lag <= to; lag++)
        {
            var r = Correlation(recorded, mix, lag, start, length);
            if (r > best.R) best = (lag, r);
        }
        return best.Lag;
    }

    static double Correlation(float[] recorded, float[] mix, int lag, int start, int length)
    {
        double xy = 0, xx = 0, yy = 0;
        for (var i = start; i < start + length; i++)
        {
            var j = i + lag;
            if (i < 0 || i >= mix.Length || j < 0 || j >= recorded.Length) continue;
            xy += recorded[j] * mix[i];
            xx += recorded[j] * recorded[j];
            yy += mix[i] * mix[i];
        }
        return xx > 0 && yy > 0 ? xy / Math.Sqrt(xx * yy) : 0;
    }

    /// <summary>When (in seconds of the mix) 10 ms stretches sound in the mix (above -50 dBFS) but the recording, at the offset, is 20 dB under them.</summary>
    static List<float> Dropouts(float[] recorded, float[] mix, int offset, int block)
    {
        var found = new List<float>();
        for (var start = 0; start + block <= mix.Length; start += block)
        {
            if (start + offset < 0 || start + offset + block > recorded.Length) continue;
            var m = Rms(mix, start, block);
            if (m > 0.00316 && Rms(recorded, start + offset, block) < m * 0.1) found.Add(start / (float)(block * 100));
        }
        return found;
    }

    static int LoudestSecond(float[] mix, int rate)
    {
        var best = (Start: 0, Rms: -1.0);
        for (var start = 0; start + rate <= mix.Length; start += rate / 2)
        {
            var r = Rms(mix, start, rate);
            if (r > best.Rms) best = (start, r);
        }
        return best.Start;
    }

    static double Rms(float[] s, int start, int length)
    {
        double sum = 0;
        var end = Math.Min(s.Length, start + length);
        for (var i = Math.Max(0, start); i < end; i++) sum += s[i] * s[i];
        return Math.Sqrt(sum / Math.Max(1, length));
    }
}
