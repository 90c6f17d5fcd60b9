using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Content.Assembly;

/// <summary>
/// The game controller. It requires the screens, the camera, the input, the feedback managers,
/// the spawner and the power-ups when it wakes: they go under the same root, which enters the
/// scene whole, so each is there to be found whichever wakes first. It loads the course for the
/// saved level when the scene starts.
/// </summary>
public static class CoreAssembler
{
    public static GameCore AddTo(SceneObject root) => root.AddChild("GameCore").AddComponent<GameCore>();
}
