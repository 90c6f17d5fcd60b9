using System.Numerics;
using Backswing.Content;
using Backswing.Engine;
using Backswing.Game.Core;
using Backswing.Game.Services;

namespace Backswing;

/// <summary>
/// One screen of the gallery being set up: the real game scene over a fresh data folder whose
/// saved record the shot chooses, a seeded random source, a scripted finger and fixed 1/60 s
/// frames that are simulated without drawing, so the picture repeats from run to run.
/// </summary>
internal sealed class GalleryStage : IDisposable
{
    public const float FrameTime = 1f / 60f;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("backswing-gallery-");

    public GalleryStage(Vector2 screenSize, ILog log, int seed, int level, Action<GameData>? configure)
    {
        Scene = new Scene(new SceneServices
        {
            Log = log,
            Clock = new SimulatedClock(HeadlessHost.DefaultStartUtc),
            Seed = seed,
            PointerSource = Finger,
            KeySource = Keys,
            AudioOutput = new RecordingAudio(),
            DataFolder = folder.FullName,
        });
        Scene.ScreenSize = screenSize;
        GameScene.Build(Scene, new GameSceneSettings
        {
            AdPresenter = new HeadlessAdPresenter { Outcome = AdOutcome.Completed },
            Configure = data =>
            {
                data.userData.level = level;
                data.userData.onBoardingPassed = true;
                data.userData.bestScore = 120;
                configure?.Invoke(data);
            },
        });
        Frames(1);
    }

    public Scene Scene { get; }

    public ScriptedPointer Finger { get; } = new();

    public ScriptedKeys Keys { get; } = new();

    public GameData Data => Scene.FindObjectOfType<GameData>() ?? throw new InvalidOperationException("the scene has no game data");

    public GameCore Core => Scene.FindObjectOfType<GameCore>() ?? throw new InvalidOperationException("the scene has no game controller");

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Scene.Frame(FrameTime);
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameTime));

    /// <summary>Runs frames until the condition holds; the shot fails if it never does within the limit.</summary>
    public void Until(Func<bool> condition, float maxSeconds, string what)
    {
        var limit = (int)(maxSeconds / FrameTime);
        for (var i = 0; i < limit && !condition(); i++) Scene.Frame(FrameTime);
        if (!condition()) throw new RunFailedException($"the gallery never reached {what}");
    }

    /// <summary>Presses a shown button with the finger, as a player does.</summary>
    public void Click(string name)
    {
        var button = OverlayClicks.FindButton(Scene, name) ?? throw new RunFailedException($"the gallery found no button '{name}'");
        if (!OverlayClicks.Click(button, Finger, () => Frames(1)))
            throw new RunFailedException($"the gallery could not press '{name}'");
    }

    public void Dispose()
    {
        try
        {
            folder.Delete(true);
        }
        catch (IOException)
        {
            // A temporary folder left behind costs nothing; the system clears it.
        }
    }
}
