#:project ../src/Backswing.Content/Backswing.Content.csproj
#:property PublishAot=false

// The sound tester's meter, run with `dotnet run tools/SoundMeter.cs -- COMMAND ...`:
//   play FILE.wav...            loudness of recorded play (--sound-out): integrated (LUFS), range (LU),
//                               peak (dBFS), share of 10 ms stretches under -60 dBFS, blocks near full scale
//   clips                       every clip as heard at its volume factor: its loudest 100 ms, and the
//                               same above 300 Hz (what a small speaker keeps)
//   write FOLDER                the payoffs as heard, one file each (ship hit, sinking, cannon, perfect
//                               streak, bat hit, bomb), their variants in a row, for listening and spectrograms
//   match RECORDED.wav MIX.wav  whether a recording of the sound server's output is the game's own mix:
//                               one steady offset, the same sound in every second, no drop-out (exit 1 if not)
using System.Buffers.Binary;
using System.Globalization;
using Backswing.Content.Sounds;
using Backswing.Engine;
using Backswing.Game.Feedback;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
return args switch
{
    ["play", .. var files] when files.Length > 0 => Play(files),
    ["clips"] => Clips(),
    ["write", var folder] => Write(folder),
    ["match", var recorded, var mix] => Match(recorded, mix),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: SoundMeter play FILE.wav... | clips | write FOLDER | match RECORDED.wav MIX.wav");
    return 2;
}

static int Play(string[] files)
{
    Console.WriteLine($"{"file",-40} {"seconds",8} {"LUFS",7} {"LRA",6} {"peak",7} {"quiet",6} {"full",5}");
    var all = new List<float>();
    foreach (var file in files)
    {
        var (s, rate) = Wav.Read(file);
        all.AddRange(s);
        Row(Path.GetFileName(file), s, rate);
    }
    if (files.Length > 1) Row("(all together)", [.. all], 44100);
    return 0;
}

static void Row(string name, float[] s, int rate)
{
    var peak = Loudness.Peak(s);
    var nearFull = s.Chunk(rate / 100).Count(b => b.Max(MathF.Abs) >= 0.99f);
    Console.WriteLine($"{name,-40} {s.Length / (float)rate,8:F1} {Loudness.Integrated(s, rate),7:F1} {Loudness.Range(s, rate),6:F1} {Loudness.GainDb(peak),7:F2} {Loudness.QuietShare(s, rate) * 100,5:F0}% {nearFull,5}");
}

static int Clips()
{
    Console.WriteLine($"{"clip",-24} {"volume",6} {"loudest",8} {">300 Hz",8} {"peak",6}");
    foreach (var (clip, volume) in HeardClips())
    {
        var gain = volume * SoundMixer.MasterGain;
        Console.WriteLine($"{clip.Name,-24} {volume,6:F2} {Loudness.Loudest(clip, gain),8:F1} {Loudness.Loudest(clip, gain, Loudness.SmallSpeakerHz),8:F1} {Loudness.Peak(clip.Samples) * gain,6:F2}");
    }
    return 0;
}

static int Write(string folder)
{
    Directory.CreateDirectory(folder);
    var heard = HeardClips().ToList();
    (string File, IEnumerable<AudioClip> Clips)[] files =
    [
        ("ship-hit", GameSounds.TargetHit), ("sinking", GameSounds.ShipSinkings), ("cannon", GameSounds.TargetAttack),
        ("perfect-streak", GameSounds.PerfectStreak), ("bat-hit", GameSounds.BitHits), ("bomb", [GameSounds.BombExplosion]),
    ];
    foreach (var (name, clips) in files)
    {
        using var wav = WavWriter.Create(Path.Combine(folder, name + ".wav"));
        foreach (var clip in clips)
        {
            var gain = heard.First(h => h.Clip == clip).Volume * SoundMixer.MasterGain;
            wav.Write([.. clip.Samples.Select(x => Math.Clamp(x * gain, -1f, 1f))]);
            wav.Write(new float[clip.SampleRate * 3 / 10]);
        }
        Console.WriteLine(Path.Combine(folder, name + ".wav"));
    }
    return 0;
}

static IEnumerable<(AudioClip Clip, float Volume)> HeardClips()
{
    foreach (var c in GameSounds.BitHits) yield return (c, SoundVolumes.BitHit);
    foreach (var c in GameSounds.TargetHit) yield return (c, SoundVolumes.TargetHit);
    foreach (var c in GameSounds.ShipSinkings) yield return (c, SoundVolumes.ShipSinking);
    yield return (GameSounds.BombExplosion, SoundVolumes.BombExplosion);
    foreach (var c in GameSounds.TargetAttack) yield return (c, SoundVolumes.TargetAttack);
    foreach (var c in GameSounds.MaleHurts) yield return (c, SoundVolumes.MaleHurt);
    yield return (GameSounds.Tap, SoundVolumes.Tap);
    foreach (var c in GameSounds.PerfectStreak) yield return (c, SoundVolumes.Perfect);
    yield return (GameSounds.CoinCollect, SoundVolumes.CoinCollect);
    yield return (GameSounds.StageRaise, SoundVolumes.StageRaise);
    yield return (GameSounds.BridgeFall, SoundVolumes.BridgeFall);
    yield return (GameSounds.BackHit, SoundVolumes.BackHit);
    foreach (var c in GameSounds.Wooshs) yield return (c, SoundVolumes.Woosh);
    yield return (GameSounds.Footstep1, SoundVolumes.Footstep);
    yield return (GameSounds.LevelPassed1, SoundVolumes.LevelPassed1);
    yield return (GameSounds.LevelPassed2, SoundVolumes.LevelPassed2);
    yield return (GameSounds.UnlockingCharacter, SoundVolumes.UnlockingCharacter);
    yield return (GameSounds.SkinUnlocked, SoundVolumes.SkinUnlocked);
    yield return (GameSounds.PowerUp, SoundVolumes.PowerUp);
    yield return (GameSounds.PowerUpOver, SoundVolumes.PowerUpOver);
    yield return (GameSounds.Sea, SoundVolumes.Sea);
}

static int Match(string recordedPath, string mixPath)
{
    var (recorded, rate) = Wav.Read(recordedPath);
    var (mix, mixRate) = Wav.Read(mixPath);
    if (rate != mixRate)
    {
        Console.WriteLine($"FAIL: the recording runs at {rate} Hz, the mix at {mixRate} Hz");
        return 1;
    }
    var result = RecordingMatch.Compare(recorded, mix, rate);
    Console.WriteLine(result.Report);
    return result.Agrees ? 0 : 1;
}

/// <summary>Reads 16-bit PCM WAV files (mono, or the first channel of more), also those a killed recorder left with a wrong length.</summary>
static class Wav
{
    public static (float[] Samples, int Rate) Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var at = 12;
        int channels = 1, rate = 44100;
        while (at + 8 <= bytes.Length)
        {
            var id = System.Text.Encoding.ASCII.GetString(bytes, at, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 4));
            if (id == "fmt ")
            {
                channels = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(at + 10));
                rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 12));
            }
            else if (id == "data")
            {
                var start = at + 8;
                var length = size <= 0 || start + (long)size > bytes.Length ? bytes.Length - start : size;
                var frames = length / (2 * channels);
                var samples = new float[frames];
                for (var i = 0; i < frames; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(start + i * 2 * channels)) / 32768f;
                return (samples, rate);
            }
            at += 8 + Math.Max(0, size) + (size & 1);
        }
        throw new InvalidDataException($"{path} has no sound in it");
    }
}

/// <summary>
/// A recording against the mix it should hold: the offset found once (from the loudness of 10 ms
/// stretches, then to the sample), then in every second with sound the best offset near it and
/// the correlation there. They agree when every such second correlates at 0.99 or better, at
/// an offset that moves by no more than two samples, and no 10 ms stretch of sound in the mix
/// is missing from the recording (a drop-out). The mix's last tenth of a second is left out:
/// what the game hands the device as it closes need not reach the server.
/// </summary>
static class RecordingMatch
{
    public sealed record Result(bool Agrees, string Report);

    public static Result Compare(float[] recorded, float[] mix, int rate)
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
        return new Result(agrees, string.Join('\n', lines));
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
