using System.Numerics;

namespace Backswing.Engine;

/// <summary>A simple particle effect: bursts and a steady emission of coloured blobs that fly, fall and fade.</summary>
public sealed class ParticleEffect : Component
{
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

    public float StartSize { get; set; } = 0.3f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0);

    /// <summary>How strongly gravity pulls the particles (0 = float, 1 = fall).</summary>
    public float GravityModifier { get; set; }

    /// <summary>The spread cone half-angle in degrees around the object's up axis (180 = all round).</summary>
    public float SpreadAngle { get; set; } = 180f;

    /// <summary>Destroy the object once the effect has played out (one-shot effects).</summary>
    public bool DestroyWhenDone { get; set; }

    public bool IsPlaying { get; private set; }

    public void Play() => IsPlaying = true;

    public void Stop() => IsPlaying = false;

    /// <summary>Offset of the emitter inside the object.</summary>
    public Vector3 LocalOffset { get; set; }
}
