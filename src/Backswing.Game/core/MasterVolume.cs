using Backswing.Engine;

namespace Backswing.Game.Core;

/// <summary>
/// The player's volume over all the game's sound: five steps, kept in the preference store
/// (preferences.json) so it holds from one launch to the next. The top step is the mix as made;
/// each step down is 5 dB quieter, an even stride to the ear, down to a murmur 20 dB under it.
/// A stored value outside the steps reads as the nearest step.
/// </summary>
public static class MasterVolume
{
    public const string Key = "sound_volume";
    public const int Steps = 5;
    public const float StepDb = 5f;

    public static int Step(Scene scene) => Math.Clamp(scene.Preferences.GetInt(Key, Steps), 1, Steps);

    /// <summary>The gain (0 to 1) of a step.</summary>
    public static float Gain(int step) => MathF.Pow(10f, -(Steps - Math.Clamp(step, 1, Steps)) * StepDb / 20f);

    /// <summary>Sets the step, saves it straight away and turns the sound to it.</summary>
    public static void Set(Scene scene, int step)
    {
        step = Math.Clamp(step, 1, Steps);
        scene.Preferences.SetInt(Key, step);
        scene.Preferences.Save();
        scene.Audio.Volume = Gain(step);
    }
}
