namespace Backswing.Engine;

/// <summary>The headless device: counts vibrations, records links, reachability set by the test.</summary>
public sealed class RecordingDevice : IDevice
{
    readonly List<string> openedUrls = [];

    public int Vibrations { get; private set; }

    public IReadOnlyList<string> OpenedUrls => openedUrls;

    public bool IsInternetReachable { get; set; } = true;

    public void Vibrate() => Vibrations++;

    public void OpenUrl(string url) => openedUrls.Add(url);
}
