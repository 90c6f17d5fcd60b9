using System.Buffers.Binary;
using System.Text;

namespace Backswing.Release;

/// <summary>Packs PNG pictures into a macOS .icns file: a header, then one typed element per size.</summary>
internal static class IcnsFile
{
    public static byte[] Pack(IReadOnlyList<(string Type, byte[] Png)> pictures)
    {
        using var icns = new MemoryStream();
        icns.Write(Encoding.ASCII.GetBytes("icns"));
        icns.Write(BigEndian(8 + pictures.Sum(p => 8 + p.Png.Length)));
        foreach (var (type, png) in pictures)
        {
            icns.Write(Encoding.ASCII.GetBytes(type));
            icns.Write(BigEndian(8 + png.Length));
            icns.Write(png);
        }
        return icns.ToArray();
    }

    static byte[] BigEndian(int value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(bytes, value);
        return bytes;
    }
}
