/*
 * Checks WavWriter against real files in a temporary folder that Dispose removes: the bytes of a
 * finished file, the errors for unusable paths, a disk that fills up and a pipe. An ordinary file
 * appears under its name only once the writer is closed, so the tests close it before reading.
 */
using System.Buffers.Binary;
using Backswing.Engine;

namespace Backswing.Engine.Tests.Audio;

public sealed class WavWriterTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("backswing-wav-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void TheFile_IsAPlainMono16BitWav_WithEverySampleWritten()
    {
        var path = Path.Combine(folder, "mix.wav");
        using (var wav = WavWriter.Create(path))
        {
            wav.Write([0f, 0.5f, -1f, 2f]);
            wav.Write(new float[10000]);
            // Until it is closed the file does not exist under its name.
            Assert.False(File.Exists(path));
        }

        var bytes = File.ReadAllBytes(path);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        // 4 + 10000 samples of two bytes each; the sound itself starts at byte 44.
        Assert.Equal(10004 * 2, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        short[] first = [.. Enumerable.Range(0, 4).Select(i => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 2 * i)))];
        // Samples are scaled by 32767 and rounded, so 0.5 gives 16383.5 and then 16384, and 2 is
        // held to the top value.
        Assert.Equal(new short[] { 0, 16384, -32767, 32767 }, first);
        // No working file is left beside the finished one.
        Assert.Single(Directory.GetFiles(folder));
    }

    [Fact]
    public void AFolderForAFile_OrAFileForAFolder_IsAClearError_AndAMissingFolderIsMade()
    {
        Assert.ThrowsAny<IOException>(() => WavWriter.Create(folder));
        var plain = Path.Combine(folder, "plain");
        File.WriteAllText(plain, "");
        Assert.ThrowsAny<IOException>(() => WavWriter.Create(Path.Combine(plain, "mix.wav")));

        WavWriter.Create(Path.Combine(folder, "new", "mix.wav")).Dispose();
        Assert.True(File.Exists(Path.Combine(folder, "new", "mix.wav")));
    }

    [Fact]
    public void ADiskThatFills_StopsTheWriting_LeavesNoFile_AndSaysWhyWhenClosed()
    {
        var path = Path.Combine(folder, "mix.wav");
        var wav = WavWriter.Create(path, 44100, s => new FullDiskStream(s, 20_000));
        // 81,920 bytes in all, far past the 20,000 that fit. Write does not throw; the reason is
        // kept in Failure and thrown on closing.
        for (var i = 0; i < 10; i++) wav.Write(new float[4096]);
        Assert.Equal("No space left on device", wav.Failure);
        Assert.Empty(Directory.GetFiles(folder));
        Assert.Equal("No space left on device", Assert.Throws<IOException>(wav.Dispose).Message);
        Assert.Empty(Directory.GetFiles(folder));
    }

    [Fact]
    public async Task ADevice_GetsTheStreamInPlace_ItsSizesUnknown()
    {
        if (!OperatingSystem.IsLinux()) return;
        var fifo = Path.Combine(folder, "pipe");
        using (var p = System.Diagnostics.Process.Start("mkfifo", fifo)) p.WaitForExit();
        // Opening a pipe waits for its other end, so the reader must already run on another thread
        // when the writer opens it.
        var reader = Task.Run(() => File.ReadAllBytes(fifo));
        using (var wav = WavWriter.Create(fifo)) wav.Write([0.5f]);
        var bytes = await reader.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Equal(46, bytes.Length);
        // A pipe cannot be wound back to fill in the size, so the header carries the largest value
        // less the 44 header bytes. One sample makes 46 bytes in all.
        Assert.Equal(uint.MaxValue - 44, BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(40)));
        Assert.Equal(Engine.FileKind.Special, Engine.PosixFiles.KindOf(fifo));
    }
}
