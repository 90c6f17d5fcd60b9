using Backswing.Engine;
using Backswing.Game.Core;
using Backswing.Game.Services;

namespace Backswing.Content.Assembly;

/// <summary>
/// The outside services and the data that owns them: the publisher's cohort, the advert
/// component with its presenter, then GameData, which creates the services object and loads the
/// saved record as it wakes. Comes first in every scene: everything else finds GameData.
/// </summary>
public static class ServicesAssembler
{
    /// <summary>
    /// Adds them straight into the scene and returns GameData. <paramref name="configure"/> sets
    /// GameData's scene values (the game's tuning, or a test's own) before the record loads; with
    /// no presenter, breaks are the stand-in that always runs to its end.
    /// </summary>
    public static GameData AddTo(Scene scene, string? cohort = null, IAdPresenter? ads = null, Action<GameData>? configure = null) =>
        GameBootstrap.AddTo(scene, cohort, ads, configure);

    /// <summary>The game's own scene values: courses, balls, characters, coins and the tuning the game leaves open.</summary>
    public static void UseGameTuning(GameData data) => GameTuning.Apply(data);
}
