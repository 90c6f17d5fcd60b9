using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing;

/// <summary>
/// When a run asked for with --levels is over: the Nth level passed has been followed by its
/// next-level button, which saves the level to play next and puts the boy back into play.
/// </summary>
internal static class RunGoal
{
    /// <summary>Headless runs with --levels and no --frames stop here at the latest (an hour of play).</summary>
    public const int SafetyFrames = 60 * 60 * 60;

    public static Func<bool>? StopWhen(Scene scene, CommandLineOptions options)
    {
        if (options.Levels is not { } levels) return null;
        GameCore? core = null;
        GameData? data = null;
        return () =>
        {
            core ??= scene.FindObjectOfType<GameCore>();
            data ??= scene.FindObjectOfType<GameData>();
            return core != null && data != null && core.Statistics.LevelsPassed >= levels && data.BoyIsPlaying;
        };
    }

    /// <summary>How many frames a headless run may take: --frames when given, else the default or the safety cap for --levels.</summary>
    public static int HeadlessFrameLimit(CommandLineOptions options) =>
        options.Frames ?? (options.Levels != null ? SafetyFrames : CommandLineOptions.DefaultHeadlessFrames);
}
