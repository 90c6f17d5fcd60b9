using Backswing.Content.Sounds;
using Backswing.Engine;
using Backswing.Game.Feedback;

namespace Backswing.Content.Assembly;

/// <summary>The sound and vibration managers, with the game's clips unless a test brings named stand-ins.</summary>
public static class FeedbackAssembler
{
    public static AudioManager AddTo(SceneObject root, Action<AudioManager>? clips = null)
    {
        var audio = root.AddChild("AudioManager").AddComponent<AudioManager>(clips ?? GameSounds.Configure);
        root.AddChild("VibrationManager").AddComponent<VibrationManager>();
        return audio;
    }
}
