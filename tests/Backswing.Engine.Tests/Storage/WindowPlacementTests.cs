/*
 * Checks how WindowPlacement stores a window's size, position and full-screen state in a
 * PreferenceStore and reads it back. WriteTo and Read meet only in the store's keys, so the round
 * trip goes through a saved file and a second store. The other tests set keys by hand in a store
 * without a folder, to see how Read treats unusable values.
 */
using Backswing.Engine;

namespace Backswing.Engine.Tests.Storage;

public sealed class WindowPlacementTests
{
    [Fact]
    public void APlacement_WrittenAndSaved_IsReadBackByTheNextLaunch()
    {
        var folder = Directory.CreateTempSubdirectory("backswing-window-").FullName;
        try
        {
            var first = new PreferenceStore(folder, new RecordingLog());
            // The negative Y is deliberate: a position may lie left of or above the origin and
            // must survive.
            new WindowPlacement(1280, 720, 30, -20, true).WriteTo(first);
            Assert.True(first.Save());
            var next = new PreferenceStore(folder, new RecordingLog());
            Assert.Equal(new WindowPlacement(1280, 720, 30, -20, true), WindowPlacement.Read(next));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// One bad dimension in each row, too small or too large, is enough to discard the whole
    /// placement, though the other is fine.
    /// </summary>
    [Theory]
    [InlineData(0, 720)]
    [InlineData(1280, 20)]
    [InlineData(99999, 720)]
    public void ASizeOutOfRange_IsForgotten(int width, int height)
    {
        var store = new PreferenceStore(null, new RecordingLog());
        store.SetInt(WindowPlacement.WidthKey, width);
        store.SetInt(WindowPlacement.HeightKey, height);
        Assert.Null(WindowPlacement.Read(store));
    }

    [Fact]
    public void NoPlace_OrAWordInsteadOfANumber_LeavesTheWindowWhereTheDesktopPutsIt()
    {
        var store = new PreferenceStore(null, new RecordingLog());
        store.SetInt(WindowPlacement.WidthKey, 800);
        store.SetInt(WindowPlacement.HeightKey, 600);
        // Only X is unreadable. The size is still used, X is null, and the full-screen flag, never
        // set, reads as false. With no size stored at all, the last check gets no placement.
        store.SetString(WindowPlacement.XKey, "left");
        store.SetInt(WindowPlacement.YKey, 40);
        var placement = WindowPlacement.Read(store)!;
        Assert.Equal((800, 600, false), (placement.Width, placement.Height, placement.FullScreen));
        Assert.Null(placement.X);
        Assert.Null(WindowPlacement.Read(new PreferenceStore(null, new RecordingLog())));
    }
}
