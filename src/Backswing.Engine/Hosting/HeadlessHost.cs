namespace Backswing.Engine;

/// <summary>
/// Runs the scene with no window: a fixed frame time, a scripted pointer, and recorders for
/// sound, vibration and the log. The clock follows simulated time.
/// </summary>
public sealed class HeadlessHost
{
    public static readonly DateTime DefaultStartUtc = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// A clock or a device given here stands between the scene and the host's own (a replay's
    /// channels do); the host's simulated clock and recording device stay what they wrap.
    /// </summary>
    public HeadlessHost(int seed = 1, string? dataFolder = null, bool strict = true, DateTime? startUtc = null, ILog? forwardLog = null, IClock? clock = null, IDevice? device = null,
        SaveQueue? saves = null)
    {
        Log.Forward = forwardLog;
        Clock = new SimulatedClock(startUtc ?? DefaultStartUtc);
        Scene = new Scene(new SceneServices
        {
            Log = Log,
            Clock = clock ?? Clock,
            Seed = seed,
            PointerSource = Pointer,
            KeySource = Keys,
            GamepadSource = Gamepad,
            AudioOutput = Audio,
            Device = device ?? Device,
            DataFolder = dataFolder,
            Saves = saves,
            Strict = strict,
            PartnersRequired = true,
        });
        Clock.Source ??= Scene.Time;
    }

    public Scene Scene { get; }

    public ScriptedPointer Pointer { get; } = new();

    public ScriptedKeys Keys { get; } = new();

    public ScriptedGamepad Gamepad { get; } = new();

    public RecordingAudio Audio { get; } = new();

    public RecordingDevice Device { get; } = new();

    public RecordingLog Log { get; } = new();

    public SimulatedClock Clock { get; }

    /// <summary>Real seconds each frame pretends to take.</summary>
    public float FrameTime { get; set; } = 1f / 60f;

    public int FramesRun { get; private set; }

    /// <summary>Told of every frame when set (the program's run figures).</summary>
    public RunMeter? Meter { get; set; }

    /// <summary>
    /// False in a run of the program: nobody reads back the clips played or the lines logged, so
    /// a run of any length keeps none of them (sounds still reach Audio.Next, lines the forward log).
    /// </summary>
    public bool KeepsRecords
    {
        get => Log.KeepsInfos;
        set => Log.KeepsInfos = value;
    }

    public void RunFrame()
    {
        if (!KeepsRecords) Audio.Clear();
        Scene.Frame(FrameTime);
        FramesRun++;
        Meter?.FrameEnded();
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++) RunFrame();
    }

    /// <summary>Runs frames until the condition holds (checked before each frame); false if it never did within the limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            RunFrame();
        }
        return condition();
    }

    /// <summary>Simulated seconds of real (unscaled) time.</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));
}
