/*
 * Feeds the debug console odd, huge and random text and checks that level, rates, speed and camera
 * stay within playable bounds. Text goes in by two routes: through the on-screen fields with
 * simulated keys, and straight into the console's handlers, which skips the fields' length limit.
 * AssertPlayable runs after each entry, so a failure names the text that caused it. The random run
 * ends by letting bots pass a level with whatever values are left.
 */
using System.Globalization;
using Backswing;
using Backswing.Content.UI;
using Backswing.Engine;
using Backswing.Game.Core;
using Backswing.Game.Debug;
using Backswing.Game.Player;

namespace Backswing.Game.Tests.DebugTools;

/// <summary>Whatever a tester types, the game keeps values it can play with, and a level still plays through afterwards.</summary>
public sealed class ConsoleNonsenseTests
{
    static readonly string[] Fields =
    [
        DebugNames.LevelField, DebugNames.RateField, DebugNames.SpeedField, DebugNames.ColorField, DebugNames.FovField,
        DebugNames.PitchField, DebugNames.YawField, DebugNames.RollField,
    ];

    /// <summary>
    /// Aimed at the edges of number parsing: 2147483648 is one more than an int holds, 1e39 is too
    /// large for a float, and 5e-324 is above zero as a double but becomes 0 as a float. OddTexts
    /// samples by position, so inserting an entry changes which ones the handler test sees.
    /// </summary>
    static readonly string[] Odd =
    [
        "", " ", "NaN", "nan", "Infinity", "-Infinity", "∞", "1e39", "-1e39", "3.4e38", "1e-45", "5e-324", "0", "-0", "-1",
        "2147483647", "2147483648", "-2147483648", "99999999999999999999", "0x10", "1,5", "1.5.5", "+7", "٣", "二十", "αβγ",
        "😀", "\u202E12", "#", "#FFF", "red", "#12345678", "null", "true", "'; DROP TABLE", "%s%n", "\\", "\"",
    ];

    /// <summary>
    /// Picks one of six kinds with equal chance. The powers run from 1e-60 to 1e59, past both ends
    /// of the float range, and the last kind is long enough to be pasted.
    /// </summary>
    static string RandomEntry(Random random) => random.Next(6) switch
    {
        0 => random.Next(-1000, 100_000).ToString(CultureInfo.InvariantCulture),
        1 => (random.NextDouble() * 400 - 100).ToString("R", CultureInfo.InvariantCulture),
        2 => Math.Pow(10, random.Next(-60, 60)).ToString("R", CultureInfo.InvariantCulture),
        3 => Odd[random.Next(Odd.Length)],
        4 => new string((char)random.Next(0x20, 0x3000), random.Next(1, 30)),
        _ => new string('9', 10_000),
    };

    [Fact]
    public void AThousandRandomEntries_LeavePlayableValues_AndALevelStillPlaysThrough()
    {
        using var s = new ConsoleScene(level: 9).Opened();
        // The fixed seed repeats the same thousand entries on each run. Values are not reset
        // between entries, so later ones meet the state that earlier ones left.
        var random = new Random(11);
        for (var i = 0; i < 1000; i++)
        {
            var field = Fields[random.Next(Fields.Length)];
            var text = RandomEntry(random);
            Type(s, field, text);
            AssertPlayable(s, $"after '{Short(text)}' in {field}");
        }
        s.Click(DebugNames.Switch("GOD MODE"));
        s.Click(DebugNames.CloseButton);
        PlayALevel(s);
    }

    /// <summary>Long text goes in by pasting, as a tester would; the field keeps its first 40 characters.</summary>
    static void Type(ConsoleScene s, string field, string text)
    {
        s.Click(field);
        if (text.Length > 100)
        {
            s.Host.Keys.Clipboard = text;
            // Control has to be down while V is tapped, and is released before Enter so that Enter
            // arrives as a plain key.
            s.Host.Keys.Press(Key.LeftControl);
            s.Tap(Key.V);
            s.Host.Keys.Release(Key.LeftControl);
        }
        else
        {
            s.Host.Keys.Type(text);
            s.Host.RunFrame();
        }
        s.Tap(Key.Enter);
    }

    [Theory]
    [MemberData(nameof(OddTexts))]
    public void EachHandler_TakesAnyTextWhole(string text)
    {
        using var s = new ConsoleScene(level: 30).Opened();
        var c = s.Console;
        foreach (var handler in new Action<string>[]
                 {
                     c.SetLevel, c.SetBallSpawnSpeed, c.SetBallMoveSpeed, c.SetCoveredBackColor, c.SetCameraFov,
                     c.SetCameraRotation_x, c.SetCameraRotation_y, c.SetCameraRotation_z,
                 })
        {
            // All eight handlers share one console, so each also runs on top of what the previous
            // ones made of the same text.
            handler(text);
            AssertPlayable(s, $"after '{Short(text)}'");
        }
    }

    public static TheoryData<string> OddTexts()
    {
        var data = new TheoryData<string>();
        // Takes the entries at positions 0, 3, 6 and so on, since each row opens a scene of its
        // own. The four long texts added below are 10,000 characters each; the last is above zero
        // as written but parses to 0.
        foreach (var text in Odd.Where((_, i) => i % 3 == 0)) data.Add(text);
        data.Add(new string('9', 10_000));
        data.Add(new string('x', 10_000));
        data.Add("1" + new string('0', 9_999));
        data.Add("0." + new string('0', 9_997) + "1");
        return data;
    }

    static void AssertPlayable(ConsoleScene s, string when)
    {
        var data = s.Data;
        Assert.True(data.Level is >= 1 and <= DebugEntry.MaxLevel, $"level {data.Level} {when}");
        // Both halves are needed: the comparison rejects zero, negatives and NaN, and IsFinite
        // rejects infinity.
        Assert.True(data.DEBUG_ballRate > 0 && float.IsFinite(data.DEBUG_ballRate), $"rate {data.DEBUG_ballRate} {when}");
        Assert.True(data.DEBUG_ballSpeed > 0 && float.IsFinite(data.DEBUG_ballSpeed), $"speed {data.DEBUG_ballSpeed} {when}");
        Assert.InRange(s.Camera.FieldOfView, DebugEntry.MinFov, DebugEntry.MaxFov);
        var euler = s.CameraEuler;
        Assert.True(float.IsFinite(euler.X) && float.IsFinite(euler.Y) && float.IsFinite(euler.Z), $"camera turned to {euler} {when}");
        // One NaN or infinite angle makes the sum non-finite, so a single check covers the three.
        Assert.True(float.IsFinite(s.Console.x_rot + s.Console.y_rot + s.Console.z_rot), when);
        // After an entry the keyboard must no longer belong to a text field, or later keys would
        // be typed into it.
        Assert.IsNotType<UiTextField>(s.Scene.Keyboard.TextCapture);
    }

    /// <summary>The --autoplay bots play on from the main screen, pressing the buttons and steering through the finger, until a level is passed.</summary>
    static void PlayALevel(ConsoleScene s)
    {
        s.Scene.Add(new SceneObject("Buttons")).AddComponent(new AutoplayButtons());
        s.Scene.Add(new SceneObject("Bot")).AddComponent(new AutoPlayer());
        var core = s.Core;
        var data = s.Data;
        // The scene is fresh, so any passed level counts. The limit is 14,400 frames, four minutes
        // at 60 frames a second.
        Assert.True(s.Host.RunUntil(() => core.Statistics.LevelsPassed > 0, 60 * 60 * 4),
            $"level {data.Level} (rate {data.RateModifierCalculated}, speed {data.SpeedModifierCalculated}) not passed in four minutes; paused {s.Scene.WorldPause.IsPaused}, playing {data.BoyIsPlaying}, alive {data.boyIsAlive}, hits {core.Statistics.Hits(data)}, spawned {data.BallsSpawned}, frames {s.Host.FramesRun}, time {s.Scene.Time.Elapsed}");
    }

    static string Short(string text) => text.Length > 20 ? text[..20] + "..." : text;
}
