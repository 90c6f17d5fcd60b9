namespace Backswing.Engine;

/// <summary>What a host hands a new scene: the log, the clock, the seed and the device-facing services.</summary>
public sealed class SceneServices
{
    public ILog Log { get; init; } = new RecordingLog();

    public IClock Clock { get; init; } = new SystemClock();

    public int Seed { get; init; }

    public IPointerSource? PointerSource { get; init; }

    public IKeySource? KeySource { get; init; }

    /// <summary>The first gamepad; none means no pad is ever connected.</summary>
    public IGamepadSource? GamepadSource { get; init; }

    public IAudioOutput? AudioOutput { get; init; }

    public IDevice Device { get; init; } = new RecordingDevice();

    /// <summary>The persistent data folder; null keeps the preferences in memory.</summary>
    public string? DataFolder { get; init; }

    /// <summary>A preference store the host already opened on the data folder (it reads the window's place before the scene exists); null opens one.</summary>
    public PreferenceStore? Preferences { get; init; }

    /// <summary>Where saves go; null writes each save at once, where it is made (headless hosts and tests).</summary>
    public SaveQueue? Saves { get; init; }

    /// <summary>A component that finds no partner it requires fails at once (headless and tests) instead of warning once (the window).</summary>
    public bool PartnersRequired { get; init; }

    /// <summary>Rethrow exceptions from components instead of logging them (tests want to see them).</summary>
    public bool Strict { get; init; }
}
