namespace Backswing.Engine;

/// <summary>
/// The device's channel: whether the internet answered when the game asked. Vibrations and links
/// go to the real device while recording; played back, a run never opens a link or buzzes.
/// </summary>
public sealed class DeviceChannel(IDevice? inner = null) : ReplayChannel, IDevice
{
    bool reachable;
    bool asked;

    public override string Name => "device";

    public IDevice? Inner { get; set; } = inner;

    public bool IsInternetReachable
    {
        get
        {
            if (IsPlayingBack) return reachable;
            reachable = Inner?.IsInternetReachable ?? false;
            asked = true;
            return reachable;
        }
    }

    public void Vibrate()
    {
        if (!IsPlayingBack) Inner?.Vibrate();
    }

    public void OpenUrl(string url)
    {
        if (!IsPlayingBack) Inner?.OpenUrl(url);
    }

    // Unasked frames keep the last answer: "-" tells playback nothing changed it.
    protected override string Encode() => asked ? ReplayTokens.Flag(reachable) : "-";

    protected override void EndFrame() => asked = false;

    protected override void Decode(string token)
    {
        if (token != "-") reachable = ReplayTokens.ReadFlag(token);
    }
}
