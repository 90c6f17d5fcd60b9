using Backswing.Engine;

namespace Backswing.Game.Feedback;

/// <summary>Plays the game's one-shot sounds; the audio subsystem fills it in.</summary>
public class AudioManager : Component
{
}
