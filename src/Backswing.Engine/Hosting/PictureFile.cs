using Raylib_cs;

namespace Backswing.Engine;

/// <summary>
/// Saves a picture of the screen whole or not at all. The picture is encoded first and then
/// written as any saved file is, through a temporary file the disk must confirm, so a full disk
/// gives an error instead of an empty or cut-off picture under the asked-for name.
/// </summary>
internal static class PictureFile
{
    public static bool TrySave(Image image, string path, out string? error)
    {
        var bytes = Encode(image, Path.GetExtension(path).ToLowerInvariant());
        if (bytes == null || bytes.Length == 0)
        {
            error = "the picture could not be made (is the name a .png, .bmp, .jpg, .jpeg or .qoi?)";
            return false;
        }
        return AtomicFile.TryWriteAllBytes(path, bytes, out error);
    }

    static byte[]? Encode(Image image, string extension) => extension == ".png" ? InMemory(image) : ThroughScratchFile(image, extension);

    static unsafe byte[]? InMemory(Image image)
    {
        var size = 0;
        var type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'p', (sbyte)'n', (sbyte)'g', 0 };
        var data = Raylib.ExportImageToMemory(image, type, &size);
        if (data == null) return null;
        try
        {
            return new ReadOnlySpan<byte>(data, size).ToArray();
        }
        finally
        {
            Raylib.MemFree(data);
        }
    }

    // The drawing library encodes only PNG in memory; the other formats go through a file of its own first.
    static byte[]? ThroughScratchFile(Image image, string extension)
    {
        var scratch = Path.Combine(Path.GetTempPath(), TemporaryName.For("picture", Environment.ProcessId, Guid.NewGuid()) + extension);
        try
        {
            return Raylib.ExportImage(image, scratch) && File.Exists(scratch) ? File.ReadAllBytes(scratch) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        finally
        {
            try
            {
                File.Delete(scratch);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        }
    }
}
