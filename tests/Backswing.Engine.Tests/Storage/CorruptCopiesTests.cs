/*
 * Checks how damaged files are set aside under one newest name while earlier copies move to
 * numbered older places. SetAside pairs CorruptCopies.MakeRoom with an AtomicFile write, and the
 * tests then read the newest and older names back. Symbolic links at either kind of name must
 * survive the shuffle.
 */
using Backswing.Engine;

namespace Backswing.Engine.Tests.Storage;

public sealed class CorruptCopiesTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "backswing-tests-" + Guid.NewGuid().ToString("N"));

    public CorruptCopiesTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, true);

    string Newest => Path.Combine(folder, "preferences.json.corrupt");

    /// <summary>
    /// MakeRoom has to come first: it moves the present newest copy to place 1, and without it the
    /// write would overwrite that copy.
    /// </summary>
    void SetAside(string text)
    {
        CorruptCopies.MakeRoom(Newest);
        AtomicFile.WriteAllText(Newest, text);
    }

    [Fact]
    public void EachDamage_KeepsItsCopy_UntilTheOldestFallsOff()
    {
        // Six damages with OlderKept at 4: the newest name holds 6, places 1 to 4 hold 5, 4, 3 and
        // 2, and damage 1 is gone.
        for (var damage = 1; damage <= CorruptCopies.OlderKept + 2; damage++) SetAside("damage " + damage);

        Assert.Equal("damage 6", File.ReadAllText(Newest));
        for (var place = 1; place <= CorruptCopies.OlderKept; place++)
            Assert.Equal("damage " + (6 - place), File.ReadAllText(CorruptCopies.Older(Newest, place)));
        Assert.False(File.Exists(CorruptCopies.Older(Newest, CorruptCopies.OlderKept + 1)));
    }

    [Fact]
    public void ALinkAtTheNewestName_StaysALink_AndIsWrittenThrough()
    {
        var target = Path.Combine(folder, "elsewhere.txt");
        File.WriteAllText(target, "old");
        File.CreateSymbolicLink(Newest, target);

        SetAside("new");

        Assert.NotNull(new FileInfo(Newest).LinkTarget);
        Assert.Equal("new", File.ReadAllText(target));
        // The link was not moved to place 1 to make room.
        Assert.False(File.Exists(CorruptCopies.Older(Newest, 1)));
    }

    [Fact]
    public void ALinkWhereAnOlderCopyWouldGo_IsNotReplaced()
    {
        var target = Path.Combine(folder, "elsewhere.txt");
        File.WriteAllText(target, "keep me");
        File.CreateSymbolicLink(CorruptCopies.Older(Newest, 1), target);
        // The first call finds no newest copy to move. The second would have to move "first" onto
        // the link at place 1, and must leave the link and its target alone.
        SetAside("first");

        SetAside("second");

        Assert.Equal("keep me", File.ReadAllText(target));
        Assert.NotNull(new FileInfo(CorruptCopies.Older(Newest, 1)).LinkTarget);
        Assert.Equal("second", File.ReadAllText(Newest));
    }
}
