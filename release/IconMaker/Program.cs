/*
 * Renders the game's icon at several sizes and packs them as PNG, ICO and ICNS in the folder given
 * as the only argument.
 */
using Backswing.Content.Icon;
using Backswing.Release;

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: IconMaker OUTDIR   (writes backswing.png, backswing.ico and backswing.icns into OUTDIR)");
    return 2;
}
var folder = Directory.CreateDirectory(args[0]).FullName;
var pictures = new Dictionary<int, byte[]>();
// Encodes a side on first request and keeps it: 256 goes into all three files but is drawn once.
byte[] Png(int side) => pictures.TryGetValue(side, out var png) ? png : pictures[side] = PngFile.Encode(GameIcon.Rgba(side), side);

File.WriteAllBytes(Path.Combine(folder, "backswing.png"), Png(256));
File.WriteAllBytes(Path.Combine(folder, "backswing.ico"), IcoFile.Pack([(16, Png(16)), (32, Png(32)), (48, Png(48)), (256, Png(256))]));
File.WriteAllBytes(Path.Combine(folder, "backswing.icns"), IcnsFile.Pack([("icp4", Png(16)), ("icp5", Png(32)), ("ic07", Png(128)), ("ic08", Png(256)), ("ic09", Png(512)), ("ic10", Png(1024))]));
Console.WriteLine($"icons written to {folder}");
return 0;
