using Backswing.Engine;

namespace Backswing.Game.Feedback;

/// <summary>Plays the game's vibrations; the haptics subsystem fills it in.</summary>
public class VibrationManager : Component
{
}
