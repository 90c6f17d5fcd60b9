/*
 * Checks how an X display name becomes a local socket path: the number after the colon picks the
 * socket, a screen suffix is dropped, and a host name or missing number gives null.
 */
using Backswing;

namespace Backswing.Game.Tests.App;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(":0", "/tmp/.X11-unix/X0")]
    [InlineData(":99", "/tmp/.X11-unix/X99")]
    [InlineData(":1.0", "/tmp/.X11-unix/X1")]
    [InlineData("remote:0", null)]
    [InlineData("localhost:10.0", null)]
    [InlineData(":", null)]
    [InlineData(":x", null)]
    public void LocalSocket_IsFoundForLocalDisplaysOnly(string display, string? socket) => Assert.Equal(socket, DisplayCheck.LocalSocket(display));
}
