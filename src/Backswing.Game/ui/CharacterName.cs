using Backswing.Engine;

namespace Backswing.Game.UI;

/// <summary>The display name a character template carries, shown when it is unlocked.</summary>
public class CharacterName : Component
{
    public string name = "";

    public string Name => name;
}
