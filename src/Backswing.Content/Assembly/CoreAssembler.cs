using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Content.Assembly;

/// <summary>
/// The game controller. It finds the screens, the camera and the input when it wakes, so it comes
/// after them; the feedback managers and the spawner look for it, so they come after it. It loads
/// the course for the saved level when the scene starts.
/// </summary>
public static class CoreAssembler
{
    public static GameCore AddTo(SceneObject root) => root.AddChild("GameCore").AddComponent<GameCore>();
}
