using System.Buffers.Binary;

namespace Backswing.Game.Tests.App;

/// <summary>Reads back the mono 16-bit WAV files the game writes, as samples in [-1, 1].</summary>
public static class MixFile
{
    public static float[] Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var count = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)) / 2;
        var samples = new float[count];
        for (var i = 0; i < count; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 2 * i)) / 32767f;
        return samples;
    }
}
