using Backswing.Engine;

namespace Backswing.Content.Sounds;

/// <summary>
/// Clips are set by how loud they are heard in the game, not by their peaks: the figure an effect
/// should reach (in dB, as Loudness measures it) once its volume factor and the mix's master
/// gain are applied. A short hit then sounds as loud as a held tone given the same figure.
/// </summary>
internal static class Heard
{
    /// <summary>The clip loudness at which an effect played at this volume factor is heard at db.</summary>
    public static float At(float db, float volume) => db - Loudness.GainDb(volume * SoundMixer.MasterGain);
}
