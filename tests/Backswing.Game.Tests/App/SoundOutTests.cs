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
        Assert.Equal(600 * 44100 / 60, mix.Length);
        Assert.True(Engine.Loudness.Peak(mix) > 0.05f, "the run was silent");
    }

    [Fact]
    public void AFileThatCannotBeWritten_StopsTheRunAtOnce_WithOneLine()
    {
        var error = new StringWriter();
        var exit = Program.Run(["--headless", "--frames", "5", "--data-dir", folder, "--sound-out", Path.Combine(folder, "missing", "mix.wav")], TextWriter.Null, error);

        Assert.Equal(Program.ExitFailed, exit);
        Assert.StartsWith("backswing: cannot write the sound to ", error.ToString(), StringComparison.Ordinal);
        Assert.Single(error.ToString().TrimEnd().Split('\n'));
    }
}
