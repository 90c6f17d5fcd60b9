using Backswing.Engine;

namespace Backswing.Engine.Tests.Audio;

/// <summary>Closing the sound device at the end: a close stuck on a sound server gone away lets the game go on; a close that works is waited for.</summary>
public sealed class BoundedCloseTests
{
    [Fact]
    public void ACloseThatNeverComesBack_IsLeftBehind_AndTheCallerGoesOn()
    {
        using var server = new ManualResetEventSlim(false);
        Assert.False(BoundedClose.Within(() => server.Wait(), TimeSpan.FromMilliseconds(50)));
        server.Set();
    }

    [Fact]
    public void ACloseThatEnds_IsWaitedFor_AndItsErrorReachesTheCaller()
    {
        var closed = false;
        Assert.True(BoundedClose.Within(() =>
        {
            Thread.Sleep(20);
            closed = true;
        }, TimeSpan.FromSeconds(30)));
        Assert.True(closed);
        var error = Assert.Throws<InvalidOperationException>(() => BoundedClose.Within(() => throw new InvalidOperationException("device gone"), TimeSpan.FromSeconds(30)));
        Assert.Equal("device gone", error.Message);
    }
}
