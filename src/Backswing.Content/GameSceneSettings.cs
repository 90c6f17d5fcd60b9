using Backswing.Game.Core;
using Backswing.Game.Services;

namespace Backswing.Content;

/// <summary>What the program (or a test) chooses about the game scene it builds.</summary>
public sealed record GameSceneSettings
{
    /// <summary>The publisher's cohort for this player; null is the default variant.</summary>
    public string? Cohort { get; init; }

    /// <summary>Who shows advert breaks; null uses the stand-in that always runs a break to its end.</summary>
    public IAdPresenter? AdPresenter { get; init; }

    /// <summary>Opens the tester's console over the first screen (the program's --console).</summary>
    public bool OpenConsole { get; init; }

    /// <summary>Last changes to GameData's scene values, made before the saved record is loaded.</summary>
    public Action<GameData>? Configure { get; init; }
}
