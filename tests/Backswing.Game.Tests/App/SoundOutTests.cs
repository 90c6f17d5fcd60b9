/*
 * Checks --sound-out through Program.Run: a headless run has to leave a WAV file as long as the
 * simulated time, and a target that cannot be written has to stop the program before play. MixFile
 * turns the file back into samples for the first check.
 */
using Backswing;

namespace Backswing.Game.Tests.App;

public sealed class SoundOutTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("backswing-sound-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void AHeadlessRun_WritesItsMix_AsLongAsTheRun()
    {
        var wav = Path.Combine(folder, "mix.wav");
        var exit = Program.Run(["--headless", "--autoplay", "--frames", "600", "--data-dir", folder, "--sound-out", wav], TextWriter.Null, TextWriter.Null);

        Assert.Equal(0, exit);
        var mix = MixFile.Read(wav);
        // At 44,100 samples a second and 60 frames a second, a frame is 735 samples, so 600 frames
        // give 441,000, or ten seconds.
        Assert.Equal(600 * 44100 / 60, mix.Length);
        Assert.True(Engine.Loudness.Peak(mix) > 0.05f, "the run was silent");
    }

    [Theory]
    [InlineData("plain/mix.wav", "is a file, not a folder")]
    [InlineData("", "that is a folder, not a file")]
    [InlineData("r.json", "--sound-out and --report name the same file")]
    public void AFileThatCannotBeWritten_StopsTheProgramBeforeTheRun_WithOneLine(string name, string reason)
    {
        File.WriteAllText(Path.Combine(folder, "plain"), "");
        var error = new StringWriter();
        // An empty name makes the folder itself the target. The r.json case matches the --report
        // path given below.
        var target = name.Length == 0 ? folder : Path.Combine(folder, name);
        var exit = Program.Run(["--headless", "--frames", "5", "--data-dir", folder, "--report", Path.Combine(folder, "r.json"), "--sound-out", target], TextWriter.Null, error);

        Assert.Equal(Program.ExitUsage, exit);
        Assert.Contains(reason, error.ToString(), StringComparison.Ordinal);
        Assert.Single(error.ToString().TrimEnd().Split('\n'));
        // The report would be written by a completed run, so its absence shows that the program
        // stopped first.
        Assert.False(File.Exists(Path.Combine(folder, "r.json")), "the run went ahead");
    }
}
