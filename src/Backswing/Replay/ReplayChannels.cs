using Backswing.Engine;

namespace Backswing;

/// <summary>
/// Every input a run depends on, in the order a replay file lists them. A new input is a channel
/// of its own and one line here (and, when it is a source the scene reads, one line in
/// <see cref="Wrap"/> and one in <see cref="PlayInto"/>).
/// </summary>
internal sealed class ReplayChannels(DateTime clockStartUtc)
{
    public HostFrameChannel Host { get; } = new();
    public ClockChannel Clock { get; } = new(null, clockStartUtc);
    public DeviceChannel Device { get; } = new();
    public PointerChannel Pointer { get; } = new();
    public KeyChannel Keys { get; } = new();
    public GamepadChannel Gamepad { get; } = new();

    public IReadOnlyList<ReplayChannel> All => [Host, Clock, Device, Pointer, Keys, Gamepad];

    public IReadOnlyList<string> Names => [.. All.Select(c => c.Name)];

    /// <summary>Recording: puts the channels between the built scene and the sources it reads (a bot's finger included).</summary>
    public void Wrap(Scene scene)
    {
        Pointer.Inner = scene.Pointer.Source;
        scene.Pointer.Source = Pointer;
        Keys.Inner = scene.Keyboard.Source;
        scene.Keyboard.Source = Keys;
        Gamepad.Inner = scene.Gamepad.Source;
        scene.Gamepad.Source = Gamepad;
    }

    /// <summary>Playback: the scene reads its inputs from the recording alone.</summary>
    public void PlayInto(Scene scene)
    {
        foreach (var channel in All) channel.StartPlayback();
        scene.Pointer.Source = Pointer;
        scene.Keyboard.Source = Keys;
        scene.Gamepad.Source = Gamepad;
    }

    /// <summary>Recording: one frame's line, every channel's token in order.</summary>
    public string TakeLine() => string.Join(' ', All.Select(c => c.TakeToken()));

    /// <summary>Playback: hands each channel its token of the line; false with the reason when the line is damaged.</summary>
    public bool TryGiveLine(string line, out string? error)
    {
        var tokens = line.Split(' ');
        var channels = All;
        error = null;
        if (tokens.Length != channels.Count)
        {
            error = $"{tokens.Length} entries where there are {channels.Count} channels";
            return false;
        }
        try
        {
            for (var i = 0; i < channels.Count; i++) channels[i].GiveToken(tokens[i]);
            return true;
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentException)
        {
            error = e.Message;
            return false;
        }
    }
}
