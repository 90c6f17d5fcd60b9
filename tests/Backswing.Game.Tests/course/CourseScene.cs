using Backswing.Content;
using Backswing.Engine;
using Backswing.Game.Ballplay;
using Backswing.Game.Core;
using Backswing.Game.Course;
using Backswing.Game.Player;
using Backswing.Game.Services;

namespace Backswing.Game.Tests.Course;

/// <summary>
/// The real game scene in the headless host, over a fresh data folder whose saved record is the
/// one asked for (level, onboarding passed). Nothing runs until the test runs frames; the first
/// frame starts the controller, which loads the course.
/// </summary>
public sealed class CourseScene : IDisposable
{
    readonly TempFolder folder = new();

    /// <summary>Online, the cohort in force turns "NoRunner" at its first read, as it does for players.</summary>
    public CourseScene(int level = 1, bool onBoardingPassed = false, Action<GameData>? configure = null, int seed = 7, bool online = true)
    {
        Host = new HeadlessHost(seed, folder.Path);
        Host.Device.IsInternetReachable = online;
        GameScene.Build(Host.Scene, new GameSceneSettings
        {
            AdPresenter = Ads,
            Configure = data =>
            {
                data.userData.level = level;
                data.userData.onBoardingPassed = onBoardingPassed;
                configure?.Invoke(data);
            },
        });
        Data = Host.Scene.FindObjectOfType<GameData>()!;
        Core = Host.Scene.FindObjectOfType<GameCore>()!;
        Input = Host.Scene.FindObjectOfType<GameInput>()!;
    }

    public HeadlessHost Host { get; }

    public HeadlessAdPresenter Ads { get; } = new();

    public GameData Data { get; }

    public GameCore Core { get; }

    public GameInput Input { get; }

    public Scene Scene => Host.Scene;

    public Level Level => Data.CurrentLevel!;

    public PlayZone Zone => Level.CurrentPlayZone!;

    public IReadOnlyList<AnalyticsEvent> Events => AnalyticsJournal.Of(Scene).Events;

    /// <summary>Starts the scene and waits until the first zone's ships all stand.</summary>
    public void StartAndWaitForShips(int maxFrames = 600)
    {
        Host.RunFrame();
        Assert.True(Host.RunUntil(() => Data.TargetsReadyToShot, maxFrames), "the zone's ships never all stood");
    }

    public void Dispose() => folder.Dispose();
}
