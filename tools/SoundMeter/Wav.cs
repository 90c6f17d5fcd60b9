/*
 * Walks the file's chunks in order, keeping the channel count and rate from "fmt " until "data"
 * ends the walk, so a format chunk placed after the sound would go unread.
 */
using System.Buffers.Binary;

/// <summary>Reads 16-bit PCM WAV files (mono, or the first channel of more), also those a killed recorder left with a wrong length.</summary>
internal static class Wav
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
                // A size of zero, below zero or past the end means all remaining bytes: size 0
                // with start 44 in a 1044-byte file gives 1000. The long sum cannot overflow.
                var length = size <= 0 || start + (long)size > bytes.Length ? bytes.Length - start : size;
                var frames = length / (2 * channels);
                var samples = new float[frames];
                for (var i = 0; i < frames; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(start + i * 2 * channels)) / 32768f;
                return (samples, rate);
            }
            // Chunks are padded to even length, so size 5 moves on 8 + 5 + 1 = 14 bytes.
            at += 8 + Math.Max(0, size) + (size & 1);
        }
        throw new InvalidDataException($"{path} has no sound in it");
    }
}
