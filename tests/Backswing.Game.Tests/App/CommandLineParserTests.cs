/*
 * Checks how a command line turns into CommandLineOptions, or into a CommandLineException whose
 * message is one short line. Most tests write the line as one string and send it through Parse,
 * which splits it into arguments; the test of huge values builds its own array. Accepted lines are
 * checked by the members they set, rejected ones by the start of their message. No state is
 * shared, so the tests can run in any order.
 */
using Backswing;
using Backswing.Game.Services;

namespace Backswing.Game.Tests.App;

public class CommandLineParserTests
{
    /// <summary>
    /// An empty line is turned into an empty array by hand, because "".Split(' ') gives one empty
    /// string and the parser would see an argument where none was typed. A value in these lines
    /// cannot hold a space, and two spaces in a row would make an empty argument.
    /// </summary>
    static CommandLineOptions Parse(string line) => CommandLineParser.Parse(line.Length == 0 ? [] : line.Split(' '));

    [Fact]
    public void NoArguments_PlaysInA540By960Window()
    {
        var o = Parse("");
        // Compares two separately built objects, so it relies on CommandLineOptions comparing by
        // value; that way it covers the defaults the asserts below don't name.
        Assert.Equal(new CommandLineOptions(), o);
        Assert.False(o.Headless);
        Assert.Equal((540, 960), (o.Width, o.Height));
        // Frames stays null when the option is absent, which keeps "not given" apart from a
        // number; HeadlessFrames still yields 600 in that case.
        Assert.Null(o.Frames);
        Assert.Equal(600, o.HeadlessFrames);
    }

    [Fact]
    public void EveryOption_IsRead()
    {
        // The -7 has to be read as the seed's value although it starts with a dash; only a
        // following argument such as --headless counts as the next option.
        var o = Parse("--headless --frames 120 --seed -7 --data-dir /tmp/bs --size 1080x1080 --report r.json --cohort late --autoplay idle --levels 3 --ads skip --sound-out mix.wav");
        // The whole object is compared, so a value that lands in the wrong member, or an option
        // that also changes another setting, fails here. SizeGiven has to be true as well, since
        // Width and Height alone cannot tell a given size from a default.
        Assert.Equal(new CommandLineOptions
        {
            Headless = true,
            Frames = 120,
            Seed = -7,
            DataDir = "/tmp/bs",
            Width = 1080,
            Height = 1080,
            SizeGiven = true,
            Report = "r.json",
            Cohort = "late",
            Autoplay = AutoplayMode.Idle,
            Levels = 3,
            Ads = AdOutcome.Skipped,
            SoundOut = "mix.wav",
        }, o);
    }

    /// <summary>
    /// The value is optional, so in "--autoplay --headless" the next option must not be swallowed
    /// as a bot's name: the mode falls back to Play. The word aim gives that same mode, and the
    /// equals form must agree with the spaced one.
    /// </summary>
    [Theory]
    [InlineData("--autoplay", "Play")]
    [InlineData("--autoplay idle", "Idle")]
    [InlineData("--autoplay --headless", "Play")]
    [InlineData("--autoplay=idle", "Idle")]
    [InlineData("--autoplay sweep", "Sweep")]
    [InlineData("--autoplay=sweep --headless", "Sweep")]
    [InlineData("--autoplay aim", "Play")]
    [InlineData("--autoplay human", "Human")]
    public void Autoplay_TakesAnOptionalIdle(string line, string mode) => Assert.Equal(Enum.Parse<AutoplayMode>(mode), Parse(line).Autoplay);

    /// <summary>
    /// Both ends of the range, 0 and 1, are valid skills, and leaving the skill out means 0.5. The
    /// floats are compared exactly, without a tolerance.
    /// </summary>
    [Theory]
    [InlineData("--autoplay human", 0.5f)]
    [InlineData("--autoplay human:0.3", 0.3f)]
    [InlineData("--autoplay=human:1", 1f)]
    [InlineData("--autoplay human:0 --headless", 0f)]
    public void TheHumanBot_TakesAnOptionalSkill(string line, float skill)
    {
        var o = Parse(line);
        Assert.Equal((AutoplayMode.Human, skill), (o.Autoplay, o.AutoplaySkill));
    }

    [Fact]
    public void TheBalanceReport_ReadsItsLevelsSeedsBotsAndFolder()
    {
        // A range keeps both of its ends. The policies must keep the order they were typed in, and
        // each Name must give back the text it was read from, skill included.
        var o = Parse("--balance 20-40 --seeds 2 --policies idle,human:0.25,aim --out rep").Balance!;
        Assert.Equal((20, 40), o.Levels);
        Assert.Equal((2, "rep"), (o.Seeds, o.Out));
        Assert.Equal(["idle", "human:0.25", "aim"], o.Policies.Select(p => p.Name));
        // A single number N means levels 1 to N, so 7 becomes (1, 7). Without --seeds and
        // --policies the report falls back to 3 seeds and 5 bots.
        var plain = Parse("--balance 7 --out rep").Balance!;
        Assert.Equal(((1, 7), 3, 5), (plain.Levels!.Value, plain.Seeds, plain.Policies.Count));
    }

    /// <summary>
    /// Both ways of attaching a value must give the same result, and the size may be written with a
    /// small or a capital X.
    /// </summary>
    [Theory]
    [InlineData("--frames=30 --size=800x600 --screenshot=/tmp/a.png", 30, 800, 600)]
    [InlineData("--frames 1 --size 64X64", 1, 64, 64)]
    public void Values_MayFollowAnEqualsSign_OrComeNext(string line, int frames, int w, int h)
    {
        var o = Parse(line);
        Assert.Equal((frames, w, h), (o.Frames, o.Width, o.Height));
    }

    /// <summary>
    /// The words typed differ from the enum's names (skip becomes Skipped), so the parser has to
    /// map them itself.
    /// </summary>
    [Theory]
    [InlineData("--ads complete", "Completed")]
    [InlineData("--ads skip", "Skipped")]
    [InlineData("--ads fail", "Failed")]
    public void Ads_TakeOneOfThreeOutcomes(string line, string outcome) => Assert.Equal(Enum.Parse<AdOutcome>(outcome), Parse(line).Ads);

    /// <summary>
    /// Each message here is only the beginning of the one expected, so a row may leave out the
    /// rest. 99999999999 is past the largest int, 2147483647, and must be refused like any other
    /// bad number instead of overflowing. U+FFFD is the character that decoding puts in place of
    /// bytes that are not valid UTF-8, so a path that holds it no longer names what was typed.
    /// </summary>
    [Theory]
    [InlineData("--frames abc", "--frames needs a whole number above 0, not 'abc'")]
    [InlineData("--frames 0", "--frames needs a whole number above 0")]
    [InlineData("--frames -3", "--frames needs a whole number above 0")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--frames --headless", "--frames needs a value")]
    [InlineData("--frames 99999999999", "--frames needs a whole number above 0")]
    [InlineData("--seed 1.5", "--seed needs a whole number")]
    [InlineData("--size 540", "--size needs WIDTHxHEIGHT")]
    [InlineData("--size 0x960", "--size needs WIDTHxHEIGHT")]
    [InlineData("--size 540x960x2", "--size needs WIDTHxHEIGHT")]
    [InlineData("--size 99999x960", "--size needs WIDTHxHEIGHT")]
    [InlineData("--ads maybe", "--ads needs complete, skip or fail")]
    [InlineData("--levels none", "--levels needs a whole number above 0")]
    [InlineData("--autoplay=fast", "--autoplay: 'fast' is no bot")]
    [InlineData("--autoplay human:2", "--autoplay: a human bot's skill is a number from 0 to 1, not '2'")]
    [InlineData("--autoplay human:x", "--autoplay: a human bot's skill is a number from 0 to 1")]
    [InlineData("--balance 5-3 --out b", "--balance needs N (levels 1 to N) or A-B")]
    [InlineData("--balance 0 --out b", "--balance needs N (levels 1 to N) or A-B")]
    [InlineData("--balance 10", "--balance needs --out DIR")]
    [InlineData("--seeds 2 --out b", "--seeds, --policies and --out belong to --balance LEVELS")]
    [InlineData("--balance 10 --out b --policies sweep,jump", "--policies: 'jump' is no bot")]
    [InlineData("--balance 10 --out b --headless", "--balance plays its own runs")]
    [InlineData("--balance 10 --out b --autoplay", "--balance plays its own runs")]
    [InlineData("--headless=yes", "--headless takes no value")]
    [InlineData("--fly", "unknown option --fly")]
    [InlineData("frames", "unexpected argument 'frames'")]
    [InlineData("--", "unexpected argument '--'")]
    [InlineData("--seed 1 --seed 2", "--seed is given more than once")]
    [InlineData("--data-dir=", "--data-dir needs a value")]
    [InlineData("--headless --screenshot a.png", "--screenshot needs a window")]
    [InlineData("--replay r.replay --seed 3", "--replay plays the run as it was recorded")]
    [InlineData("--replay r.replay --autoplay", "--replay plays the run as it was recorded")]
    [InlineData("--replay r.replay --record s.replay", "--replay plays the run as it was recorded")]
    [InlineData("--replay r.replay --console", "--replay plays the run as it was recorded")]
    [InlineData("--gallery g --headless", "--gallery draws the screens by itself in a window")]
    [InlineData("--gallery g --autoplay", "--gallery draws the screens by itself in a window")]
    [InlineData("--gallery g --sound-out m.wav", "--gallery draws the screens by itself in a window")]
    [InlineData("--gallery g --data-dir d", "--gallery draws the screens by itself in a window")]
    [InlineData("--sound-out", "--sound-out needs a value")]
    [InlineData("--data-dir saves\uFFFD", "--data-dir 'saves\uFFFD': the name is not valid UTF-8 text")]
    [InlineData("--report r\uFFFD.json", "--report 'r\uFFFD.json': the name is not valid UTF-8 text")]
    public void BadCommandLines_AreRejected_WithAOneLineReason(string line, string message)
    {
        // Assert.Throws accepts this exact type only, so a FormatException or OverflowException
        // escaping from the parser fails the test too.
        var e = Assert.Throws<CommandLineException>(() => Parse(line));
        Assert.StartsWith(message, e.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', e.Message);
    }

    /// <summary>
    /// The first three rows pass the huge text as an option's value. In the last, option is empty
    /// and the text itself, led by two dashes, is the only argument, so the unknown-option message
    /// is tested as well.
    /// </summary>
    [Theory]
    [InlineData("--levels", "")]
    [InlineData("--size", "")]
    [InlineData("--ads", "")]
    [InlineData("", "--")]
    public void AHugeBadValue_IsQuotedShort(string option, string prefix)
    {
        // The text is both far too long and broken by a line feed near its end, so a message that
        // quoted it whole would fail the length check and the one-line check.
        var huge = prefix + new string('9', 200_000) + "\nx";
        var e = Assert.Throws<CommandLineException>(() => CommandLineParser.Parse(option.Length == 0 ? [huge] : [option, huge]));
        Assert.True(e.Message.Length < 250, $"a message of {e.Message.Length} characters");
        // Shortening must not drop the value altogether: some of it has to remain, so the user can
        // see which argument was meant.
        Assert.Contains("9999", e.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', e.Message);
    }

    [Fact]
    public void Usage_NamesEveryOption()
    {
        // Looks for each name anywhere in the text, so the layout and wording of the usage can
        // change freely.
        foreach (var option in new[] { "--help", "--headless", "--frames", "--seed", "--data-dir", "--size", "--screenshot", "--report", "--sound-out", "--cohort", "--autoplay", "--levels", "--ads" })
            Assert.Contains(option, CommandLineParser.Usage, StringComparison.Ordinal);
    }
}
