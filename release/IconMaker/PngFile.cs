/*
 * Encode writes the signature, then the three chunks in the order PNG demands; Chunk frames each
 * with its length and checksum, and Deflated prepares the pixel rows.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Backswing.Release;

/// <summary>Encodes RGBA pixels as a PNG file: one IDAT of unfiltered rows, deflated.</summary>
internal static class PngFile
{
    static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>
    /// The picture is square, so rgba must hold at least side * side * 4 bytes; a shorter array
    /// makes the row write in Deflated throw.
    /// </summary>
    public static byte[] Encode(byte[] rgba, int side)
    {
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, side);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), side);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // RGBA
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", Deflated(rgba, side));
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    static byte[] Deflated(byte[] rgba, int side)
    {
        using var packed = new MemoryStream();
        // Disposing the zlib stream writes its last block and checksum, so this block must end
        // before packed is read.
        using (var z = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            for (var y = 0; y < side; y++)
            {
                z.WriteByte(0);  // no filter on this row
                z.Write(rgba, y * side * 4, side * 4);
            }
        }
        return packed.ToArray();
    }

    static void Chunk(Stream png, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        png.Write(length);
        // The CRC covers type and data but not the length, so the two are joined first; the empty
        // IEND still gets one over its four letters.
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        png.Write(typed);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc(typed));
        png.Write(crc);
    }

    static uint Crc(byte[] bytes)
    {
        var c = 0xFFFFFFFFu;
        foreach (var b in bytes) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }

    static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            // One shift per bit: 128 reaches 1 after seven, and the eighth makes entry 128 equal
            // 0xEDB88320.
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
