namespace Backswing.Engine;

/// <summary>
/// The game's whole sound, mixed in software: every voice summed at a master gain, then through
/// a soft limiter, so loud moments are squeezed instead of clipped, then turned down by the
/// player's volume. A master gain above two lets the quietest factors the game asks for (a ship
/// struck at 0.3) still be heard over the bat at 1.3; every factor keeps its ratio to the
/// others, and the limiter takes the crests of the loudest ones.
///
/// A loop (the sea) plays until it is stopped, then fades out; it never takes a voice from the
/// one-shots, nor is it taken by them.
///
/// A set of variants (or a clip of its own) sounds with a few voices at most; a further start
/// steals the set's oldest voice, which fades out over a few milliseconds instead of stopping
/// with a click. World voices pause and resume with the world (with the same short fades);
/// screen voices (button taps) play on regardless.
///
/// Threads: Start, PauseWorld and ResumeWorld are for the main thread; they only queue a
/// command. Render is for the one thread that pulls the sound (the sound device's, or the main
/// thread of a run with no device); it takes the queued commands and mixes. The queue is a
/// lock-free ring with one writer and one reader, and Render never allocates.
/// </summary>
public sealed class SoundMixer
{
    public const float MasterGain = 2.25f;

    /// <summary>Voices of one set (or of one clip) sounding at once.</summary>
    public const int VoicesPerSet = 3;

    /// <summary>Voices sounding at once, those fading out after a steal not counted.</summary>
    public const int MaxVoices = 24;

    public const float StealFadeSeconds = 0.012f;
    public const float PauseFadeSeconds = 0.008f;
    public const float LoopFadeSeconds = 0.4f;

    /// <summary>A change of the player's volume glides over this time instead of stepping with a click.</summary>
    public const float VolumeGlideSeconds = 0.03f;

    /// <summary>Room for the voices that fade out beside the ones that sound.</summary>
    const int Slots = MaxVoices + 8;

    const int QueueSize = 256;

    readonly Voice[] voices = new Voice[Slots];
    readonly Command[] queue = new Command[QueueSize];
    readonly SoftLimiter limiter;
    readonly float stealStep;
    readonly float pauseStep;
    readonly float loopStep;
    readonly float volumeStep;
    float volume = 1f;
    float volumeNow = 1f;
    int queueHead;
    int queueTail;
    int droppedCommands;
    long startOrder;
    float worldLevel = 1f;
    bool worldPaused;

    public SoundMixer(int sampleRate = AudioClip.DefaultSampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "the sample rate must be positive");
        SampleRate = sampleRate;
        limiter = new SoftLimiter(sampleRate);
        stealStep = 1f / MathF.Max(1f, StealFadeSeconds * sampleRate);
        pauseStep = 1f / MathF.Max(1f, PauseFadeSeconds * sampleRate);
        loopStep = 1f / MathF.Max(1f, LoopFadeSeconds * sampleRate);
        volumeStep = 1f / MathF.Max(1f, VolumeGlideSeconds * sampleRate);
    }

    /// <summary>The player's volume (0 to 1) over the whole mix, after the limiter: any thread may set it, the mix glides to it.</summary>
    public float Volume
    {
        get => Volatile.Read(ref volume);
        set => Volatile.Write(ref volume, float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f);
    }

    public int SampleRate { get; }

    /// <summary>Commands lost because the queue was full (the sound thread had stalled).</summary>
    public int DroppedCommands => Volatile.Read(ref droppedCommands);

    /// <summary>Voices in use, fading ones included, as of the last Render.</summary>
    public int ActiveVoices { get; private set; }

    /// <summary>Main thread: a clip starts at the next Render, at volume x the master gain.</summary>
    public void Start(AudioClip clip, float volume, bool world = true)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (clip.Samples.Length == 0 || !(volume > 0) || !float.IsFinite(volume)) return;
        Enqueue(new Command(CommandKind.Start, clip, volume * MasterGain, world));
    }

    /// <summary>Main thread: a world clip that plays over and over from the next Render until StopLoop.</summary>
    public void StartLoop(AudioClip clip, float volume)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (clip.Samples.Length < 2 || !(volume > 0) || !float.IsFinite(volume)) return;
        Enqueue(new Command(CommandKind.StartLoop, clip, volume * MasterGain, true));
    }

    /// <summary>Main thread: the clip's loop fades out and ends.</summary>
    public void StopLoop(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        Enqueue(new Command(CommandKind.StopLoop, clip, 0f, true));
    }

    /// <summary>Main thread: the world's voices fade out and hold their place.</summary>
    public void PauseWorld() => Enqueue(new Command(CommandKind.PauseWorld, null, 0f, true));

    /// <summary>Main thread: the world's voices fade back in where they stopped.</summary>
    public void ResumeWorld() => Enqueue(new Command(CommandKind.ResumeWorld, null, 0f, true));

    /// <summary>The sound thread: the next stretch of the mix, mono, in [-1, 1].</summary>
    public void Render(Span<float> output)
    {
        TakeCommands();
        output.Clear();
        var worldFrom = worldLevel;
        var worldDelta = worldPaused ? -pauseStep : pauseStep;
        var active = 0;
        for (var v = 0; v < voices.Length; v++)
        {
            ref var voice = ref voices[v];
            if (voice.Clip == null) continue;
            if (voice.World) MixWorldVoice(ref voice, output, worldFrom, worldDelta);
            else MixVoice(ref voice, output, 1f, 0f);
            if (voice.Clip != null) active++;
        }
        worldLevel = Math.Clamp(worldFrom + worldDelta * output.Length, 0f, 1f);
        ActiveVoices = active;
        limiter.Process(output);
        TurnDown(output);
    }

    /// <summary>The player's volume, gliding from where it stood to where it is asked to be.</summary>
    void TurnDown(Span<float> output)
    {
        var target = Volume;
        if (volumeNow == 1f && target == 1f) return;
        for (var i = 0; i < output.Length; i++)
        {
            if (volumeNow != target) volumeNow = volumeNow < target ? MathF.Min(target, volumeNow + volumeStep) : MathF.Max(target, volumeNow - volumeStep);
            output[i] *= volumeNow;
        }
    }

    void MixWorldVoice(ref Voice voice, Span<float> output, float from, float delta)
    {
        // A paused world's voices hold their place once faded out, and sound again on resume.
        if (from <= 0f && delta < 0f) return;
        MixVoice(ref voice, output, from, delta);
    }

    /// <summary>Adds the voice in; each sample is scaled by a level that moves by delta per sample within [0, 1].</summary>
    static void MixVoice(ref Voice voice, Span<float> output, float level, float delta)
    {
        var samples = voice.Clip!.Samples;
        var last = samples.Length - 1;
        for (var i = 0; i < output.Length; i++)
        {
            var at = (int)voice.Position;
            if (at >= last && voice.Loop)
            {
                // Round again: the clip's end and its start were made to meet without a seam.
                voice.Position -= last;
                at = (int)voice.Position;
            }
            if (at >= last)
            {
                if (at == last) output[i] += samples[last] * voice.Gain * voice.Fade * Math.Clamp(level + delta * i, 0f, 1f);
                voice.Clip = null;
                return;
            }
            var frac = (float)(voice.Position - at);
            var s = samples[at] + (samples[at + 1] - samples[at]) * frac;
            var now = Math.Clamp(level + delta * i, 0f, 1f);
            if (now <= 0f && delta < 0f) return;
            output[i] += s * voice.Gain * voice.Fade * now;
            voice.Position += voice.Step;
            if (voice.FadeStep == 0f) continue;
            voice.Fade -= voice.FadeStep;
            if (voice.Fade >= 1f)
            {
                // A loop has faded all the way in.
                voice.Fade = 1f;
                voice.FadeStep = 0f;
            }
            else if (voice.Fade <= 0f)
            {
                voice.Clip = null;
                return;
            }
        }
    }

    void Enqueue(Command command)
    {
        var tail = queueTail;
        if (tail - Volatile.Read(ref queueHead) >= QueueSize)
        {
            Interlocked.Increment(ref droppedCommands);
            return;
        }
        queue[tail % QueueSize] = command;
        Volatile.Write(ref queueTail, tail + 1);
    }

    void TakeCommands()
    {
        var head = queueHead;
        var tail = Volatile.Read(ref queueTail);
        for (; head != tail; head++)
        {
            ref var command = ref queue[head % QueueSize];
            Apply(command);
            command = default;
        }
        Volatile.Write(ref queueHead, head);
    }

    void Apply(in Command command)
    {
        switch (command.Kind)
        {
            case CommandKind.Start: Begin(command.Clip!, command.Gain, command.World, loop: false); break;
            case CommandKind.StartLoop: BeginLoop(command.Clip!, command.Gain); break;
            case CommandKind.StopLoop: EndLoop(command.Clip!); break;
            case CommandKind.PauseWorld: worldPaused = true; break;
            case CommandKind.ResumeWorld: worldPaused = false; break;
        }
    }

    void Begin(AudioClip clip, float gain, bool world, bool loop)
    {
        if (!loop)
        {
            if (Sounding(clip) >= VoicesPerSet) Steal(clip);
            if (Sounding(null) >= MaxVoices) Steal(null);
        }
        ref var slot = ref FreeSlot();
        slot = new Voice
        {
            Clip = clip,
            Gain = gain,
            Step = clip.SampleRate / (double)SampleRate,
            Fade = 1f,
            World = world,
            Loop = loop,
            Order = startOrder++,
        };
    }

    /// <summary>
    /// A loop fades in, so a bed of sound never starts with a jolt; one loop of a clip at a time:
    /// a loop already playing takes the new gain and plays on (one fading out fades back in).
    /// </summary>
    void BeginLoop(AudioClip clip, float gain)
    {
        foreach (ref var v in voices.AsSpan())
        {
            if (!v.Loop || !ReferenceEquals(v.Clip, clip)) continue;
            v.Gain = gain;
            if (v.Fade < 1f) v.FadeStep = -loopStep;
            return;
        }
        Begin(clip, gain, world: true, loop: true);
        foreach (ref var v in voices.AsSpan())
        {
            if (!v.Loop || !ReferenceEquals(v.Clip, clip)) continue;
            v.Fade = 0f;
            v.FadeStep = -loopStep;
        }
    }

    /// <summary>The loop fades out; in a world paused and already silent it ends at once, so it does not sound again on the resume.</summary>
    void EndLoop(AudioClip clip)
    {
        foreach (ref var v in voices.AsSpan())
        {
            if (!v.Loop || !ReferenceEquals(v.Clip, clip)) continue;
            if (worldPaused && worldLevel <= 0f) v.Clip = null;
            else if (v.FadeStep <= 0f) v.FadeStep = loopStep;
        }
    }

    /// <summary>One-shot voices sounding (not fading out) of the clip's set, or of every set when clip is null.</summary>
    int Sounding(AudioClip? clip)
    {
        var count = 0;
        foreach (ref readonly var v in voices.AsSpan())
            if (v.Clip != null && !v.Loop && v.FadeStep == 0f && (clip == null || SameSet(v.Clip, clip))) count++;
        return count;
    }

    /// <summary>The oldest sounding voice of the set (of all, when clip is null) starts its fade-out.</summary>
    void Steal(AudioClip? clip)
    {
        var oldest = -1;
        for (var i = 0; i < voices.Length; i++)
        {
            ref readonly var v = ref voices[i];
            if (v.Clip == null || v.Loop || v.FadeStep != 0f || (clip != null && !SameSet(v.Clip, clip))) continue;
            if (oldest < 0 || v.Order < voices[oldest].Order) oldest = i;
        }
        if (oldest >= 0) voices[oldest].FadeStep = stealStep;
    }

    /// <summary>A free slot, or else the faded-out-most of the fading voices (by then all but silent).</summary>
    ref Voice FreeSlot()
    {
        var quietest = 0;
        for (var i = 0; i < voices.Length; i++)
        {
            if (voices[i].Clip == null) return ref voices[i];
            if (voices[i].FadeStep > 0f && (voices[quietest].FadeStep <= 0f || voices[i].Fade < voices[quietest].Fade)) quietest = i;
        }
        return ref voices[quietest];
    }

    static bool SameSet(AudioClip a, AudioClip b) => a.Set == null ? ReferenceEquals(a, b) : a.Set == b.Set;

    enum CommandKind
    {
        None,
        Start,
        StartLoop,
        StopLoop,
        PauseWorld,
        ResumeWorld,
    }

    readonly record struct Command(CommandKind Kind, AudioClip? Clip, float Gain, bool World);

    struct Voice
    {
        public AudioClip? Clip;
        public double Position;
        public double Step;
        public float Gain;
        public float Fade;
        public float FadeStep;
        public bool World;
        public bool Loop;
        public long Order;
    }
}
