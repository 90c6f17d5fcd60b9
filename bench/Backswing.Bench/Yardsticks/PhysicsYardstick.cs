using System.Globalization;

namespace Backswing.Bench.Yardsticks;

/// <summary>
/// The headless game against a bare Jitter world holding the same bodies (a census every second
/// of a bot run) stepped through the game's own schedule of steps, measured in turns in one
/// process so the ratio shares the noise: a whole bot run of the game, then the bare world through
/// the same frames, medians of the rounds. Only Jitter's steps are timed in the bare world.
/// </summary>
internal static class PhysicsYardstick
{
    public static void Run(int frames, int level, int rounds)
    {
        var play = RecordedPlay.Of(level, frames, seed: 1);
        var gameMs = new List<double>();
        var bareMs = new List<double>();
        for (var r = 0; r < rounds; r++)
        {
            // A whole run each round, as --headless --autoplay --frames plays it, start-up left out.
            using (var game = new HeadlessGame(level, seed: 1)) gameMs.Add(game.Run(frames));
            bareMs.Add(play.RunBare());
        }
        var g = Median(gameMs);
        var b = Median(bareMs);
        Console.WriteLine(FormattableString.Invariant($"level {level}, {frames} frames of bot play: {play.Bodies}, {(double)play.JitterSteps / frames:F2} Jitter steps a frame"));
        Console.WriteLine(FormattableString.Invariant($"game headless:          {g:F4} ms a frame = {1000 / g:F0} frames a second"));
        Console.WriteLine(FormattableString.Invariant($"bare Jitter, same steps: {b:F4} ms a frame = {1000 / b:F0} frames a second"));
        Console.WriteLine(FormattableString.Invariant($"game / bare = {g / b:F2}"));
        Console.WriteLine($"({rounds} rounds in turns, medians; game / bare by round: {string.Join(" ", gameMs.Zip(bareMs, (x, y) => (x / y).ToString("F2", CultureInfo.InvariantCulture)))})");
    }

    static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
