namespace Backswing.Engine;

/// <summary>
/// The scene's clock. The host feeds it the real length of each frame; the game reads scaled
/// times from it. Inside a physics step DeltaTime reads as the fixed step.
/// </summary>
public sealed class Time
{
    float timeScale = 1f;
    float fixedDeltaTime = 0.02f;

    /// <summary>A frame longer than this (a hitch, a breakpoint) counts as this long.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>At most this many physics steps run in one frame, so a long hitch cannot spiral.</summary>
    public int MaxStepsPerFrame { get; set; } = 8;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? throw new ArgumentOutOfRangeException(nameof(value), value, "the time scale cannot be negative") : value;
    }

    /// <summary>The length of one physics step in scaled seconds.</summary>
    public float FixedDeltaTime
    {
        get => fixedDeltaTime;
        set => fixedDeltaTime = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "the fixed step must be positive");
    }

    /// <summary>Scaled length of the current frame; the fixed step while a physics step runs.</summary>
    public float DeltaTime => InFixedStep ? fixedDeltaTime : FrameDeltaTime;

    public float FrameDeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the scene began.</summary>
    public float Elapsed => (float)ElapsedAsDouble;

    public double ElapsedAsDouble { get; private set; }

    public float UnscaledElapsed => (float)UnscaledElapsedAsDouble;

    public double UnscaledElapsedAsDouble { get; private set; }

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Frames per second the game asks the window for; -1 leaves it to the platform.</summary>
    public int TargetFrameRate { get; set; } = -1;

    public int VSyncCount { get; set; }

    public bool InFixedStep { get; internal set; }

    internal double Accumulator { get; set; }

    /// <summary>True during a frame in which the world is paused: scaled time stands still.</summary>
    public bool WorldPaused { get; private set; }

    internal void BeginFrame(float realDelta, bool worldPaused = false)
    {
        var unscaled = Math.Clamp(float.IsFinite(realDelta) ? realDelta : 0f, 0f, MaximumDeltaTime);
        FrameCount++;
        WorldPaused = worldPaused;
        UnscaledDeltaTime = unscaled;
        UnscaledElapsedAsDouble += unscaled;
        if (worldPaused)
        {
            FrameDeltaTime = 0f;
            return;
        }
        FrameDeltaTime = unscaled * timeScale;
        ElapsedAsDouble += FrameDeltaTime;
        Accumulator += FrameDeltaTime;
    }
}
