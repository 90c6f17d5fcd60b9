namespace Backswing.Engine.Tests.Diagnostics;

/// <summary>The sound server check's judge: a recording that holds the mix passes; one that lost a moment, drifts or holds other sound fails.</summary>
public class RecordingMatchTests
{
    const int Rate = 8000;

    /// <summary>Eight seconds of bursts of noise and tones, like play: loud moments with quiet between.</summary>
    static readonly float[] Mix = MakeMix();

    static float[] MakeMix()
    {
        var s = new float[Rate * 8];
        var noise = new GameRandom(3);
        for (var i = 0; i < s.Length; i++)
        {
            var inBurst = i % (Rate / 2) < Rate / 5;
            s[i] = inBurst ? 0.3f * (noise.Value() * 2f - 1f) + 0.2f * MathF.Sin(i * 0.3f) : 0f;
        }
        return s;
    }

    static float[] Delayed(float[] s, int by) => [.. new float[by], .. s, .. new float[Rate / 2]];

    public static TheoryData<string, Func<float[]>, bool> Recordings => new()
    {
        { "the mix 31 ms late", () => Delayed(Mix, 248), true },
        { "the mix late and a little quieter", () => [.. Delayed(Mix, 100).Select(x => x * 0.7f)], true },
        { "a 30 ms hole in a burst", () => Delayed([.. Mix.Select((x, i) => i is >= 3 * Rate + 100 and < 3 * Rate + 340 ? 0f : x)], 248), false },
        { "a stretch that slips by 40 samples", () => Delayed([.. Mix[..(4 * Rate)], .. new float[40], .. Mix[(4 * Rate)..]], 248), false },
        { "silence", () => new float[Mix.Length + Rate], false },
        { "other sound", () => Delayed([.. Mix.Select((x, i) => x * MathF.Sin(i * 1.7f))], 248), false },
    };

    [Theory]
    [MemberData(nameof(Recordings))]
    public void ARecording_AgreesWithTheMix_OnlyWhenItHoldsItWhole(string recording, Func<float[]> make, bool agrees)
    {
        var result = RecordingMatch.Compare(make(), Mix, Rate);
        Assert.True(agrees == result.Agrees, $"{recording}: {result.Report}");
    }
}
