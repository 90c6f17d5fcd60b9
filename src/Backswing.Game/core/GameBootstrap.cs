using Backswing.Engine;
using Backswing.Game.Services;

namespace Backswing.Game.Core;

/// <summary>
/// Puts the game's data and outside services into a scene in one call: the publisher's cohort,
/// the advert component, then GameData, whose creation loads (or makes) the saved record.
/// </summary>
public static class GameBootstrap
{
    /// <summary>
    /// Adds the services and GameData to the scene and returns GameData. The scene values
    /// (templates, tuning) are set in <paramref name="configure"/>, before the record is loaded.
    /// Without a presenter, breaks are the headless stand-in that always runs to its end; a presenter
    /// that is a component (the window's AdBreakPlayer) goes on the advert object so it gets its frames,
    /// and an AdBreakPlayer brings its overlay view.
    /// </summary>
    public static GameData AddTo(Scene scene, string? cohort = null, IAdPresenter? adPresenter = null, Action<GameData>? configure = null)
    {
        Marrowkit.SetPlayerCohort(scene, cohort);
        var ads = new SceneObject("AdManager");
        var presenter = adPresenter ?? new HeadlessAdPresenter();
        if (presenter is Component { SceneObject: null } component) ads.AddComponent(component);
        ads.AddComponent(new AdManager { presenter = presenter });
        if (presenter is AdBreakPlayer player) ads.AddComponent(new AdBreakView { player = player });
        scene.Add(ads);
        var holder = new SceneObject("GameData");
        var gameData = new GameData();
        configure?.Invoke(gameData);
        holder.AddComponent(gameData);
        scene.Add(holder);
        return gameData;
    }
}
