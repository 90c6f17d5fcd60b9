namespace Backswing.Engine;

/// <summary>What the device offers the game: a short vibration, reachability and links.</summary>
public interface IDevice
{
    /// <summary>The standard short vibration.</summary>
    void Vibrate();

    bool IsInternetReachable { get; }

    void OpenUrl(string url);
}
