using System.Numerics;

namespace Backswing.Engine;

/// <summary>
/// A simple particle effect: bursts and a steady emission of coloured blobs that fly, fall and
/// fade. Particles move with their object (an effect on the boy travels with him) unless
/// WorldSpace is set (then they stay where they were let go, like smoke from a moving ship).
/// They are simulated in Update with the scene's scaled time and random source, so a headless
/// run plays them exactly as the window does.
/// </summary>
public sealed class ParticleEffect : Component
{
    /// <summary>No effect keeps more than this many particles alive, whatever it asks for.</summary>
    public const int ParticleLimit = 512;

    Particle[] particles = [];
    // Ages and lifetimes in rows of their own, the particles' order: the frame's aging reads them
    // a row of lanes at a time, and the particles hear their age only when looked at.
    float[] ages = [];
    float[] lifetimes = [];
    // Flight is owed, not flown, until something looks at the particles: only age decides when one
    // dies, so a frame nobody draws costs one record here instead of a move of every particle.
    ParticleStep[] steps = [];
    int stepsFrom;
    int stepCount;
    float playTime;
    float emissionDebt;
    bool hasPlayed;
    bool burstPending;

    public bool PlayOnAwake { get; set; } = true;

    public bool Loop { get; set; }

    /// <summary>Seconds one play lasts (emission stops after it unless looping).</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Particles emitted at once when a play begins.</summary>
    public int Burst { get; set; } = 10;

    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; }

    public float Lifetime { get; set; } = 0.8f;

    public float StartSpeed { get; set; } = 4f;

    /// <summary>Each particle's speed is drawn from [StartSpeed x (1 - SpeedVariation), StartSpeed].</summary>
    public float SpeedVariation { get; set; } = 0.5f;

    public float StartSize { get; set; } = 0.3f;

    /// <summary>A particle's size at the end of its life, as a fraction of its start size.</summary>
    public float EndSizeFactor { get; set; } = 0.4f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0);

    /// <summary>How strongly gravity pulls the particles (0 = float, 1 = fall).</summary>
    public float GravityModifier { get; set; }

    /// <summary>The spread cone half-angle in degrees around the object's up axis (180 = all round).</summary>
    public float SpreadAngle { get; set; } = 180f;

    /// <summary>Destroy the object once the effect has played out (one-shot effects).</summary>
    public bool DestroyWhenDone { get; set; }

    /// <summary>The most particles alive at once (up to ParticleLimit); new ones are skipped while full.</summary>
    public int MaxParticles { get; set; } = 128;

    /// <summary>
    /// Seconds of flight a particle's streak covers, drawn as a spark stretched along its motion
    /// (a firework's trail); 0 draws round discs.
    /// </summary>
    public float Stretch { get; set; }

    /// <summary>Whether the effect is emitting; particles already out live on after Stop.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Let particles go into the world, instead of carrying them along with the object.</summary>
    public bool WorldSpace { get; set; }

    /// <summary>Offset of the emitter inside the object.</summary>
    public Vector3 LocalOffset { get; set; }

    public int AliveCount { get; private set; }

    /// <summary>Still emitting or with particles in flight.</summary>
    public bool IsAlive => IsPlaying || AliveCount > 0;

    /// <summary>The live particles, for the renderer: positions in the world, or in the object's frame unless WorldSpace.</summary>
    internal ReadOnlySpan<Particle> Alive
    {
        get
        {
            Fly();
            for (var i = 0; i < AliveCount; i++) particles[i].Age = ages[i];
            return particles.AsSpan(0, AliveCount);
        }
    }

    /// <summary>Starts a play with its burst; does nothing while already playing (Stop first to restart).</summary>
    public void Play()
    {
        if (IsPlaying) return;
        IsPlaying = true;
        hasPlayed = true;
        playTime = 0f;
        emissionDebt = 0f;
        burstPending = true;
        // Outside a scene (a template being built) the burst waits for the first update.
        if (SceneObject?.Scene != null) EmitBurst();
    }

    /// <summary>Stops emitting; the particles in flight finish their lives.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Stops emitting and removes every particle at once.</summary>
    public void Clear()
    {
        IsPlaying = false;
        AliveCount = 0;
        ForgetSteps();
    }

    public override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    public override void OnDisable()
    {
        Clear();
    }

    public override void Update()
    {
        var dt = Scene.Time.DeltaTime;
        Advance(dt);
        if (burstPending && IsPlaying) EmitBurst();
        if (IsPlaying) EmitOverTime(dt);
        if (DestroyWhenDone && hasPlayed && !IsAlive) Scene.Destroy(SceneObject);
    }

    void EmitOverTime(float dt)
    {
        playTime += dt;
        var emitting = Loop || playTime <= Duration;
        if (emitting && EmissionRate > 0f)
        {
            emissionDebt += EmissionRate * dt;
            var count = (int)emissionDebt;
            emissionDebt -= count;
            Emit(count);
        }
        if (!emitting) IsPlaying = false;
        else if (Loop && playTime >= Duration && Duration > 0f) RestartLoop();
    }

    void RestartLoop()
    {
        playTime -= Duration;
        EmitBurst();
    }

    void EmitBurst()
    {
        burstPending = false;
        Emit(Math.Max(Burst, 0));
    }

    void Advance(float dt)
    {
        if (AliveCount == 0)
        {
            ForgetSteps();
            return;
        }
        var width = Vector<float>.Count;
        var step = new Vector<float>(dt);
        var i = 0;
        while (i < AliveCount)
        {
            // A row in which none dies ages as one; any other particle one at a time, in the same order.
            if (i + width <= AliveCount)
            {
                var aged = new Vector<float>(ages, i) + step;
                if (!Vector.GreaterThanOrEqualAny(aged, new Vector<float>(lifetimes, i)))
                {
                    aged.CopyTo(ages, i);
                    i += width;
                    continue;
                }
            }
            ages[i] += dt;
            if (ages[i] >= lifetimes[i]) TakeLastInto(i);
            else i++;
        }
        if (AliveCount > 0) Owe(dt);
    }

    /// <summary>A dead particle's place goes to the last one.</summary>
    void TakeLastInto(int i)
    {
        var last = --AliveCount;
        particles[i] = particles[last];
        ages[i] = ages[last];
        lifetimes[i] = lifetimes[last];
    }

    /// <summary>Notes the frame's flight for the particles alive now; they fly it when next looked at.</summary>
    void Owe(float dt)
    {
        if (steps.Length == 0) steps = Scene.ParticleArrays.TakeSteps();
        if (stepCount == steps.Length) Fly();
        var gravity = Scene.Physics.Gravity * GravityModifier;
        // Carried particles live in the object's frame (turned and moved with it, not scaled).
        steps[stepCount++] = WorldSpace
            ? new ParticleStep { Pull = gravity * dt, Time = dt }
            : new ParticleStep { Pull = gravity, Time = dt, Turn = Transform.Rotation, Turned = true };
    }

    /// <summary>The pull of a carried frame, in the object's frame as it was turned that frame.</summary>
    static void TurnPull(ref ParticleStep step)
    {
        step.Pull = Vector3.Transform(step.Pull, Quaternion.Inverse(step.Turn)) * step.Time;
        step.Turned = false;
    }

    /// <summary>Flies every live particle through the frames it is owed, one frame at a time as they came.</summary>
    void Fly()
    {
        if (stepCount == 0) return;
        for (var s = 0; s < stepCount; s++)
            if (steps[s].Turned) TurnPull(ref steps[s]);
        var now = stepsFrom + stepCount;
        for (var i = 0; i < AliveCount; i++)
        {
            ref var p = ref particles[i];
            for (var s = p.FlownTo - stepsFrom; s < stepCount; s++)
            {
                p.Velocity += steps[s].Pull;
                p.Position += p.Velocity * steps[s].Time;
            }
            p.FlownTo = now;
        }
        stepsFrom = now;
        stepCount = 0;
    }

    /// <summary>With no particle left nothing is owed.</summary>
    void ForgetSteps()
    {
        stepsFrom += stepCount;
        stepCount = 0;
    }

    void Emit(int count)
    {
        var capacity = Math.Clamp(MaxParticles, 0, ParticleLimit);
        if (particles.Length < capacity) Grow(capacity);
        var origin = WorldSpace ? Transform.TransformPoint(LocalOffset) : LocalOffset * Transform.LossyScale;
        var random = Scene.EffectsRandom;
        for (var n = 0; n < count && AliveCount < capacity; n++)
        {
            var speed = StartSpeed * (1f - Math.Clamp(SpeedVariation, 0f, 1f) * random.Value());
            var lifetime = MathF.Max(Lifetime, 1e-3f);
            ages[AliveCount] = 0f;
            lifetimes[AliveCount] = lifetime;
            particles[AliveCount++] = new Particle
            {
                Position = origin,
                Velocity = RandomDirection(random) * speed,
                Lifetime = lifetime,
                FlownTo = stepsFrom + stepCount,
            };
        }
    }

    void Grow(int capacity)
    {
        var pool = Scene.ParticleArrays;
        var larger = pool.Take(capacity);
        Array.Copy(particles, larger, AliveCount);
        pool.Give(particles);
        particles = larger;
        ages = GrowTimes(pool, ages, capacity);
        lifetimes = GrowTimes(pool, lifetimes, capacity);
    }

    float[] GrowTimes(ParticleArrayPool pool, float[] times, int capacity)
    {
        var larger = pool.TakeTimes(capacity);
        Array.Copy(times, larger, AliveCount);
        pool.GiveTimes(times);
        return larger;
    }

    public override void OnDestroy()
    {
        // The array goes to the next effect of its size; nothing of this one is drawn again.
        AliveCount = 0;
        ForgetSteps();
        Scene.ParticleArrays.Give(particles);
        Scene.ParticleArrays.GiveTimes(ages);
        Scene.ParticleArrays.GiveTimes(lifetimes);
        Scene.ParticleArrays.GiveSteps(steps);
        particles = [];
        ages = [];
        lifetimes = [];
        steps = [];
    }

    /// <summary>A direction spread evenly over the cap of the cone around the object's up axis.</summary>
    Vector3 RandomDirection(GameRandom random)
    {
        var spread = Math.Clamp(SpreadAngle, 0f, 180f) * Mathf.Deg2Rad;
        var cosTheta = 1f - random.Value() * (1f - MathF.Cos(spread));
        var sinTheta = MathF.Sqrt(MathF.Max(0f, 1f - cosTheta * cosTheta));
        var phi = random.Value() * 2f * MathF.PI;
        var local = new Vector3(sinTheta * MathF.Cos(phi), cosTheta, sinTheta * MathF.Sin(phi));
        return WorldSpace ? Transform.TransformDirection(local) : local;
    }

    /// <summary>Where a particle is in the world now.</summary>
    /// <summary>A particle's velocity in the world, for drawing it stretched along its flight.</summary>
    internal Vector3 WorldVelocity(in Particle p) => WorldSpace ? p.Velocity : Vector3.Transform(p.Velocity, Transform.Rotation);

    internal Vector3 WorldPosition(in Particle p) => WorldSpace ? p.Position : Transform.Position + Vector3.Transform(p.Position, Transform.Rotation);

    /// <summary>The colour and size of a particle at its age.</summary>
    internal (Color Color, float Size) Look(in Particle p)
    {
        var t = p.Age / p.Lifetime;
        var size = StartSize * (1f + (EndSizeFactor - 1f) * t);
        return (Color.Lerp(StartColor, EndColor, t), size);
    }
}
