/*
 * Records scripted input, device and clock answers as text tokens, then plays the tokens back and
 * compares what a game would have read. While recording, every frame changes the sources, begins
 * the clock's frame, reads all channels and then takes one token from each. In playback every
 * channel is given its token before the same read. Further tests check that playback leaves the
 * real device and clipboard untouched and that malformed tokens are refused.
 */
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Engine.Tests.Core;

/// <summary>Every channel answers, in playback, exactly what its source answered while it was recorded.</summary>
public sealed class ReplayChannelTests
{
    sealed class Device : IDevice
    {
        public bool Reachable { get; set; }
        public int Buzzes { get; private set; }
        public List<string> Opened { get; } = [];
        public void Vibrate() => Buzzes++;
        public bool IsInternetReachable => Reachable;
        public void OpenUrl(string url) => Opened.Add(url);
    }

    sealed class Clock : IClock
    {
        public DateTime UtcNow { get; set; } = new(2026, 5, 1, 8, 0, 0, DateTimeKind.Utc);
        public DateTime Now => UtcNow.ToLocalTime();
    }

    /// <summary>What the game would have read in one frame, written down to compare.</summary>
    static string Read(PointerChannel pointer, KeyChannel keys, GamepadChannel pad, DeviceChannel device, ClockChannel clock)
    {
        var (held, at) = pointer.Read();
        var wheel = pointer.ReadWheel();
        var typed = new List<char>();
        keys.DrainTyped(typed);
        var state = pad.Read();
        var asked = device.IsInternetReachable;
        return $"{held} {at} {wheel} | {keys.IsDown(Key.A)} {keys.IsDown(Key.Space)} {keys.IsRepeated(Key.A)} '{new string([.. typed])}' '{keys.Clipboard}' | {state} | {asked} | {clock.UtcNow.Ticks}";
    }

    [Fact]
    public void ARecordedRun_PlaysBack_TheSameAnswersFrameByFrame_FromItsTokensAlone()
    {
        var finger = new ScriptedPointer();
        var scriptedKeys = new ScriptedKeys();
        var scriptedPad = new ScriptedGamepad();
        var realDevice = new Device();
        var realClock = new Clock();
        var start = realClock.UtcNow;
        // In playback the channels get no source at all, so a right answer can come only from the
        // tokens or from the start time given to the clock. The array order matters: tokens are
        // stored and handed back by position.
        ReplayChannel[] Channels(out PointerChannel p, out KeyChannel k, out GamepadChannel g, out DeviceChannel d, out ClockChannel c, bool recording)
        {
            p = new PointerChannel(recording ? finger : null);
            k = new KeyChannel(recording ? scriptedKeys : null);
            g = new GamepadChannel(recording ? scriptedPad : null);
            d = new DeviceChannel(recording ? realDevice : null);
            c = new ClockChannel(recording ? realClock : null, start);
            return [p, k, g, d, c];
        }
        var recorded = Channels(out var pointer, out var keys, out var pad, out var device, out var clock, recording: true);
        var seen = new List<string>();
        var lines = new List<string[]>();
        for (var frame = 0; frame < 6; frame++)
        {
            // Frames 0 and 5 change nothing but the clock, which gives the other channels a chance
            // to report that nothing changed.
            if (frame == 1) finger.Press(new Vector2(120.5f, 300.25f));
            if (frame == 2) { scriptedKeys.Press(Key.A); scriptedKeys.Type("héllo world"); scriptedKeys.Clipboard = "pasted text"; }
            if (frame == 3) { scriptedKeys.Repeat(Key.A); scriptedPad.Tilt(0.25f, -1f); scriptedPad.Press(GamepadButton.A); realDevice.Reachable = true; }
            if (frame == 4) { finger.Release(); scriptedKeys.ReleaseAll(); finger.Scroll(-2f); }
            // Frames last 16.7 ms, 17.7 ms and so on up to 21.7 ms, so a playback that assumed a
            // fixed frame length would not match.
            realClock.UtcNow = realClock.UtcNow.AddMilliseconds(16.7 + frame);
            clock.BeginFrame();
            seen.Add(Read(pointer, keys, pad, device, clock));
            // Tokens are taken after the read, when the frame's answers have been given.
            lines.Add([.. recorded.Select(c => c.TakeToken())]);
        }

        var played = Channels(out pointer, out keys, out pad, out device, out clock, recording: false);
        foreach (var channel in played) channel.StartPlayback();
        var replayed = new List<string>();
        foreach (var line in lines)
        {
            for (var i = 0; i < played.Length; i++) played[i].GiveToken(line[i]);
            replayed.Add(Read(pointer, keys, pad, device, clock));
        }

        Assert.Equal(seen, replayed);
        Assert.Contains(lines, l => l.Contains(ReplayChannel.Unchanged));
        // The typed text and the clipboard both contain a space, so this shows that channels
        // encode spaces and that tokens can be told apart on a line separated by them.
        Assert.All(lines.SelectMany(l => l), token => Assert.DoesNotContain(' ', token));
    }

    [Fact]
    public void PlayedBack_TheDeviceNeverBuzzesNorOpensALink_AndTheClipboardIsLeftAlone()
    {
        var device = new Device();
        var keys = new ScriptedKeys { Clipboard = "mine" };
        var deviceChannel = new DeviceChannel(device);
        var keyChannel = new KeyChannel(keys);
        // The real sources stay attached here; it is the switch to playback that must cut them
        // off.
        deviceChannel.StartPlayback();
        keyChannel.StartPlayback();

        deviceChannel.Vibrate();
        deviceChannel.OpenUrl("https://example.org");
        keyChannel.Clipboard = "the game's copy";

        Assert.Equal(0, device.Buzzes);
        Assert.Empty(device.Opened);
        Assert.Equal("mine", keys.Clipboard);
        // The game still reads back what it wrote, from the channel's own copy.
        Assert.Equal("the game's copy", keyChannel.Clipboard);
    }

    /// <summary>
    /// Covers too few fields (two), too many (five), and text where a number belongs in the first,
    /// second and fourth place.
    /// </summary>
    [Theory]
    [InlineData("1,2")]
    [InlineData("x,1,2")]
    [InlineData("1,abc,2")]
    [InlineData("1,2,3,x")]
    [InlineData("1,2,3,4,5")]
    public void ADamagedToken_IsAFormatException(string token)
    {
        var channel = new PointerChannel();
        channel.StartPlayback();

        Assert.Throws<FormatException>(() => channel.GiveToken(token));
    }
}
