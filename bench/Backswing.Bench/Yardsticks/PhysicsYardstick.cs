using System.Globalization;

namespace Backswing.Bench.Yardsticks;

/// <summary>
/// The headless game against a bare Jitter world holding the same bodies, shapes and joints
/// (a census taken in play), measured in turns in one process so the ratio shares the noise:
/// a whole bot run of the game, then the same frames of the bare world, medians of the rounds.
/// </summary>
internal static class PhysicsYardstick
{
    // The body count of a level in full play: the boy, his bat, the ships, two balls and the zone.
    const int BusyBodies = 19;

    public static void Run(int frames, int level, int rounds)
    {
        var census = TakeCensus(level);
        var gameMs = new List<double>();
        var bare4Ms = new List<double>();
        var bare2Ms = new List<double>();
        for (var r = 0; r < rounds; r++)
        {
            // A whole run each round, as --headless --autoplay --frames plays it, start-up left out.
            using (var game = new HeadlessGame(level, seed: 1)) gameMs.Add(game.Run(frames));
            bare4Ms.Add(new BareJitterWorld(census).Run(frames, 4));
            bare2Ms.Add(new BareJitterWorld(census).Run(frames, 2));
        }
        var g = Median(gameMs);
        var b4 = Median(bare4Ms);
        var b2 = Median(bare2Ms);
        Console.WriteLine($"census of level {level} in play: {census}");
        Console.WriteLine(FormattableString.Invariant($"game headless:            {g:F4} ms a frame = {1000 / g:F0} frames a second = {1000 / g / 60:F0}x real time"));
        Console.WriteLine(FormattableString.Invariant($"bare Jitter, 4 x 1/240 s: {b4:F4} ms a frame; game / bare = {g / b4:F2}"));
        Console.WriteLine(FormattableString.Invariant($"bare Jitter, 2 x 1/120 s: {b2:F4} ms a frame; game / bare = {g / b2:F2}"));
        Console.WriteLine(FormattableString.Invariant($"({rounds} rounds of {frames} frames, medians; game rounds: {string.Join(" ", gameMs.Select(x => x.ToString("F4", CultureInfo.InvariantCulture)))})"));
    }

    static PhysicsCensus TakeCensus(int level)
    {
        using var game = new HeadlessGame(level, seed: 1);
        // Past the main screen and into play, then on to a moment with as many bodies as play
        // usually holds (a ball or two in flight, the ships afloat).
        game.Run(3000);
        for (var i = 0; i < 3000 && game.Host.Scene.Physics.BodyCount < BusyBodies; i++) game.Host.RunFrame();
        return PhysicsCensus.Of(game.Host.Scene);
    }

    static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
