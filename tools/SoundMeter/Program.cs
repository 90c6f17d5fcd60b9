// The sound tester's meter, run with `dotnet run -c Release --project tools/SoundMeter -- COMMAND ...`:
//   play FILE.wav...            loudness of recorded play (--sound-out): integrated (LUFS), range (LU),
//                               peak (dBFS), share of 10 ms stretches under -60 dBFS, blocks near full scale
//   clips                       every clip as heard at its volume factor: its loudest 100 ms, and the
//                               same above 300 Hz (what a small speaker keeps)
//   write FOLDER                the payoffs as heard, one file each (ship hit, sinking, cannon, perfect
//                               streak, bat hit, bomb), their variants in a row, for listening and spectrograms
//   match RECORDED.wav MIX.wav  whether a recording of the sound server's output is the game's own mix:
//                               one steady offset, the same sound in every second, no drop-out (exit 1 if not)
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
