using Backswing.Content.Characters;
using Backswing.Engine;
using Backswing.Game.Core;
using Backswing.Game.Player;

namespace Backswing.Content.Assembly;

/// <summary>
/// The player's side: GameInput, which turns the finger into steps and routes the screen buttons;
/// the characters (the boy with his bat) come with each course, built from GameData's roster.
/// </summary>
public static class PlayerAssembler
{
    /// <summary>
    /// Adds GameInput under the root (it must wake before the controller, which finds it) and the
    /// desktop's keys and gamepad buttons beside it (after the screens, whose pause panel they open).
    /// </summary>
    public static GameInput AddTo(SceneObject root)
    {
        var input = root.AddChild("GameInput").AddComponent<GameInput>();
        root.AddChild("DesktopControls").AddComponent<DesktopControls>();
        return input;
    }

    /// <summary>The roster of characters on GameData, each with its own ball when a list of balls is given.</summary>
    public static void UseCharacters(GameData data, Func<CharacterLook, Engine.Template?>? ballFor = null) =>
        PlayerContent.Configure(data, ballFor);
}
