namespace Backswing.Engine;

/// <summary>The oscillators ClipSynth can start a sound from.</summary>
public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
    Noise,
}
