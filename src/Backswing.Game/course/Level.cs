using Backswing.Engine;

namespace Backswing.Game.Course;

/// <summary>The level course now in the scene; the level-course subsystem fills it in.</summary>
public class Level : Component
{
}
