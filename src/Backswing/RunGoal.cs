using System.Globalization;
using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing;

/// <summary>
/// When a run asked for with --levels is over: the Nth level passed has been followed by its
/// next-level button, which saves the level to play next and puts the boy back into play.
/// </summary>
internal static class RunGoal
{
    /// <summary>
    /// A headless run with --levels and no --frames may take five simulated minutes a level: a
    /// long level with a death or two takes well under two, so only a run that no longer gets
    /// anywhere meets the cap.
    /// </summary>
    public const int FramesPerLevel = 5 * 60 * 60;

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

    /// <summary>The frames a headless run with --levels N may take when --frames does not say.</summary>
    public static int CapFrames(int levels) => (int)Math.Min(int.MaxValue, (long)levels * FramesPerLevel);

    /// <summary>How many frames a headless run may take: --frames when given, else the default or the cap for --levels.</summary>
    public static int HeadlessFrameLimit(CommandLineOptions options) =>
        options.Frames ?? (options.Levels is { } levels ? CapFrames(levels) : CommandLineOptions.DefaultHeadlessFrames);

    /// <summary>Null when the run met its --levels goal (or had none); otherwise the one line that says how far it got and what stopped it.</summary>
    public static string? Shortfall(Scene scene, CommandLineOptions options, Func<bool>? stopWhen, int framesRun, string stoppedBy)
    {
        if (options.Levels is not { } levels || stopWhen == null || stopWhen()) return null;
        var passed = scene.FindObjectOfType<GameCore>()?.Statistics.LevelsPassed ?? 0;
        return string.Create(CultureInfo.InvariantCulture, $"--levels {levels} not reached: {passed} passed in {framesRun} frames, stopped by {stoppedBy}");
    }

    /// <summary>What ends a headless run that has not met its goal.</summary>
    public static string HeadlessStop(CommandLineOptions options) =>
        options.Frames != null
            ? "--frames"
            : string.Create(CultureInfo.InvariantCulture, $"the cap of {HeadlessFrameLimit(options)} frames (five simulated minutes a level)");
}
