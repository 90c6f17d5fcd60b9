using System.Buffers.Binary;

namespace Backswing.Release;

/// <summary>Packs PNG pictures into a Windows .ico file (each entry a whole PNG, as Windows reads since Vista).</summary>
internal static class IcoFile
{
    public static byte[] Pack(IReadOnlyList<(int Side, byte[] Png)> pictures)
    {
        using var ico = new MemoryStream();
        var head = new byte[6];
        BinaryPrimitives.WriteUInt16LittleEndian(head.AsSpan(2), 1);  // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(head.AsSpan(4), (ushort)pictures.Count);
        ico.Write(head);
        var offset = 6 + 16 * pictures.Count;
        foreach (var (side, png) in pictures)
        {
            var entry = new byte[16];
            entry[0] = (byte)(side >= 256 ? 0 : side);  // 0 stands for 256
            entry[1] = (byte)(side >= 256 ? 0 : side);
            BinaryPrimitives.WriteUInt16LittleEndian(entry.AsSpan(4), 1);   // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry.AsSpan(6), 32);  // bits per pixel
            BinaryPrimitives.WriteInt32LittleEndian(entry.AsSpan(8), png.Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry.AsSpan(12), offset);
            ico.Write(entry);
            offset += png.Length;
        }
        foreach (var (_, png) in pictures) ico.Write(png);
        return ico.ToArray();
    }
}
