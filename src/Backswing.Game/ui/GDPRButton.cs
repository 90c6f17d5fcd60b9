using Backswing.Engine;

namespace Backswing.Game.UI;

/// <summary>Marks the settings panel's privacy button; what it opens is the scene's.</summary>
public class GDPRButton : Component
{
}
